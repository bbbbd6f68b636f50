namespace Manager;

/// <summary>The cat's four needs; 100 is full (for <see cref="Dirty"/>: clean).</summary>
public enum StateType
{
    Feeling = 0,
    Satiety = 1,
    Dirty = 2,
    Alertness = 3,
}
