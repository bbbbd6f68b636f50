using Do;
using Quest.Data;

namespace Manager;

// Quests: three daily ones drawn each game day, the main ones for good; progress saved on every report.
public sealed partial class GameManager
{
    public const string DailyQuest = "DailyQuest_";
    public const string MainQuest = "MainQuest_";
    private const string KeyFormat = "{0}{1}";
    private const string KeyGiftFormat = "{0}{1}_Gift";
    private static readonly string[] DailyIndexKeys = [DailyQuest + "Easy", DailyQuest + "Normal", DailyQuest + "Hard"];

    /// <summary>How a report changes progress.</summary>
    public enum ExpType
    {
        /// <summary>Adds to the progress.</summary>
        More = 0,

        /// <summary>Sets the progress to a new best (a score).</summary>
        Replace = 1,
    }

    public DailyData dailyData = DailyData.Load();
    public MainData mainData = MainData.Load();

    private readonly List<DailyMission> _dailyMissions = new(3);
    private readonly List<MainMission> _mainMissions = new();

    /// <summary>Today's three quests: easy, normal, hard.</summary>
    public IReadOnlyList<DailyMission> DailyMissions => _dailyMissions;

    public IReadOnlyList<MainMission> MainMissions => _mainMissions;

    /// <summary>Reports progress for today's daily quests of that kind; other kinds are ignored.</summary>
    public void QuestDailyExp(DailyType type, int value, ExpType expType)
    {
        bool collectable = false;
        foreach (var quest in _dailyMissions)
        {
            if (quest.type != type) continue;
            if (!Advance(quest, value, expType)) continue;
            MyPref.SetInt(Format(KeyFormat, DailyQuest, quest.type), quest.current);
            if (quest.BecameCollectable())
            {
                quest.missionType = MissionType.Collect;
                collectable = true;
            }
        }
        if (collectable) _callbackQuest?.Invoke();
    }

    /// <summary>Reports progress for the main quest of that kind.</summary>
    public void QuestMainExp(MainType type, int value, ExpType expType)
    {
        if (GetMainQuest(type) is not { } quest)
        {
            Engine.Log.Error($"Quests: there is no main quest of kind {type}");
            return;
        }
        if (!Advance(quest, value, expType)) return;
        MyPref.SetInt(Format(KeyFormat, MainQuest, quest.type), quest.current);
        if (!quest.BecameCollectable()) return;
        quest.missionType = MissionType.Collect;
        _callbackQuest?.Invoke();
    }

    /// <summary>Collects the next step of a daily quest and returns its reward (the caller pays it);
    /// null when no reached step waits.</summary>
    public Gift? QuestDailyCollect(DailyMission daily) => Collect(daily, DailyQuest);

    public Gift? QuestMainCollect(MainType type) => GetMainQuest(type) is { } quest ? Collect(quest, MainQuest) : null;

    /// <summary>Whether any quest has a reward waiting (the quest button's badge).</summary>
    public bool QuestNotify()
    {
        foreach (var quest in _dailyMissions)
        {
            if (quest.missionType == MissionType.Collect) return true;
        }
        foreach (var quest in _mainMissions)
        {
            if (quest.missionType == MissionType.Collect) return true;
        }
        return false;
    }

    /// <summary>A new game day: draw one quest of each list and start them afresh.</summary>
    private void QuestNewDay()
    {
        var lists = DailyLists();
        for (int i = 0; i < lists.Length; i++)
        {
            int index = Engine.Random.Range(0, lists[i].Count);
            MyPref.SetInt(DailyIndexKeys[i], index);
            var quest = lists[i][index];
            MyPref.SetInt(Format(KeyFormat, DailyQuest, quest.type), 0);
            MyPref.SetInt(Format(KeyGiftFormat, DailyQuest, quest.type), 0);
        }
    }

    private void QuestInitialize()
    {
        _dailyMissions.Clear();
        var lists = DailyLists();
        for (int i = 0; i < lists.Length; i++)
        {
            int index = MyPref.GetInt(DailyIndexKeys[i], 0);
            if (index < 0 || index >= lists[i].Count)
            {
                Engine.Log.Error($"Quests: today's {DailyIndexKeys[i]} is {index}, past the {lists[i].Count} quests of its list; showing the first");
                index = 0;
            }
            _dailyMissions.Add(lists[i][index]);
        }
        _mainMissions.Clear();
        _mainMissions.AddRange(mainData.mainMissions);
        foreach (var quest in _dailyMissions) Load(quest, DailyQuest);
        foreach (var quest in _mainMissions) Load(quest, MainQuest);
    }

    private List<DailyMission>[] DailyLists() => [dailyData.easyMissions, dailyData.normalMissions, dailyData.hardMissions];

    private MainMission? GetMainQuest(MainType type)
    {
        foreach (var quest in _mainMissions)
        {
            if (quest.type == type) return quest;
        }
        return null;
    }

    /// <summary>Applies a report; false when a score is no better than the best so far.</summary>
    private static bool Advance<TKind>(QuestMission<TKind> quest, int value, ExpType expType) where TKind : struct, Enum
    {
        int next;
        if (expType == ExpType.Replace)
        {
            if (quest.current >= value) return false;
            next = value;
        }
        else
        {
            next = quest.current + value;
        }
        quest.current = Math.Min(next, quest.LastTarget);
        return true;
    }

    private static void Load<TKind>(QuestMission<TKind> quest, string prefix) where TKind : struct, Enum
    {
        quest.current = MyPref.GetInt(Format(KeyFormat, prefix, quest.type), 0);
        quest.gift = MyPref.GetInt(Format(KeyGiftFormat, prefix, quest.type), 0);
        quest.UpdateMissionType();
    }

    private Gift? Collect<TKind>(QuestMission<TKind> quest, string prefix) where TKind : struct, Enum
    {
        if (quest.missionType != MissionType.Collect)
        {
            Engine.Log.Error($"Quests: '{quest.name}' has no reward waiting");
            return null;
        }
        quest.gift += 1;
        MyPref.SetInt(Format(KeyGiftFormat, prefix, quest.type), quest.gift);
        quest.UpdateMissionType();
        return quest.missions[quest.gift - 1].gift;
    }

    private static string Format(string format, string prefix, object kind) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, prefix, kind);
}
