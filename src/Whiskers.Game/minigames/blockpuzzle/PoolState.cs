namespace BlockPuzzle;

/// <summary>When a pool makes its objects: as the scene starts, or on the first request.</summary>
public enum PoolState
{
    Instance = 0,
    Waiting = 1,
}
