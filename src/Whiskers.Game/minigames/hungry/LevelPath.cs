namespace Hungry;

/// <summary>How a level's stroke ends, as the level catalogue writes it.</summary>
public enum LevelPath
{
    Open = 0,
    Closed = 1,
}
