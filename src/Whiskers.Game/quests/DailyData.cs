using Do;

namespace Quest.Data;

/// <summary>The daily quests: each day one is drawn from each list.</summary>
public sealed class DailyData
{
    public const string FileName = "daily-quests.json";

    public List<DailyMission> easyMissions = new();
    public List<DailyMission> normalMissions = new();
    public List<DailyMission> hardMissions = new();

    public static DailyData Load() => Read(CatalogueFile.Open(FileName));

    public static DailyData Read(CatalogueFile file)
    {
        // A kind's progress is saved under its name, so two quests of one kind would share it.
        var seen = new HashSet<DailyType>();
        return new DailyData
        {
            easyMissions = ReadList(file, "easyMissions", seen),
            normalMissions = ReadList(file, "normalMissions", seen),
            hardMissions = ReadList(file, "hardMissions", seen),
        };
    }

    private static List<DailyMission> ReadList(CatalogueFile file, string property, HashSet<DailyType> seen)
    {
        var list = new List<DailyMission>();
        foreach (var entry in file.List(property))
        {
            var quest = QuestCatalogue.Read<DailyMission, DailyType>(entry);
            if (!seen.Add(quest.type)) throw entry.Fail("type", $"{quest.type} already has a daily quest; each kind may have one");
            list.Add(quest);
        }
        return list;
    }
}
