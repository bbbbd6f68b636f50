/*
 * Builds the main quest list from its catalogue through QuestCatalogue.Read, and throws if a kind
 * is repeated or absent.
 */
using Do;

namespace Quest.Data;

/// <summary>The main quests: one for every kind, kept for good.</summary>
public sealed class MainData
{
    public const string FileName = "main-quests.json";

    public List<MainMission> mainMissions = new();

    public static MainData Load() => Read(CatalogueFile.Open(FileName));

    public static MainData Read(CatalogueFile file)
    {
        var data = new MainData();
        var seen = new HashSet<MainType>();
        foreach (var entry in file.List("mainMissions"))
        {
            var quest = QuestCatalogue.Read<MainMission, MainType>(entry);
            // Progress is saved under the kind's name, so two quests of one kind would share it,
            // and GetMainQuest would find only the first.
            if (!seen.Add(quest.type)) throw entry.Fail("type", $"{quest.type} is listed twice");
            data.mainMissions.Add(quest);
        }
        // Without a quest of its kind, a progress report would only log an error and be lost.
        foreach (var kind in Enum.GetValues<MainType>())
        {
            if (!seen.Contains(kind)) throw file.Fail(null, "mainMissions", $"there is no main quest of kind {kind}; every kind needs one");
        }
        return data;
    }
}
