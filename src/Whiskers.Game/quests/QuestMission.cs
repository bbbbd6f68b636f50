namespace Quest.Data;

/// <summary>
/// A quest: progress, a ladder of steps with ascending targets, and how many steps were collected.
/// <see cref="current"/>, <see cref="gift"/> and <see cref="missionType"/> are loaded from the store at start.
/// </summary>
public abstract class QuestMission<TKind> where TKind : struct, Enum
{
    public string name = "";
    public TKind type;
    public MissionDifficult difficult;
    public List<Mission> missions = new();
    public int current;

    /// <summary>Steps already collected.</summary>
    public int gift;
    public MissionType missionType;

    public int LastTarget => missions[^1].target;

    /// <summary>How many leading steps the progress has reached.</summary>
    public int Reached()
    {
        int r = 0;
        while (r < missions.Count && missions[r].target <= current) r++;
        return r;
    }

    /// <summary>The state that follows from progress and collected steps.</summary>
    public void UpdateMissionType()
    {
        missionType = gift < Reached() ? MissionType.Collect : gift < missions.Count ? MissionType.Try : MissionType.Complete;
    }

    /// <summary>Whether the next step to collect has just been reached (the quest leaves Try for Collect).</summary>
    public bool BecameCollectable() =>
        missionType == MissionType.Try && gift < missions.Count && current >= missions[gift].target;
}
