namespace Quest.Data;

/// <summary>How hard a quest looks on the quest screen.</summary>
public enum MissionDifficult
{
    VeryEasy = 0,
    Easy = 1,
    Normal = 2,
    Hard = 3,
    VeryHard = 4,
}
