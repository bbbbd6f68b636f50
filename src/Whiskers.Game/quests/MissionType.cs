namespace Quest.Data;

/// <summary>A quest's state: in progress, a reached step waits to be collected, or every step collected.</summary>
public enum MissionType
{
    Try = 0,
    Collect = 1,
    Complete = 2,
}
