namespace Manager;

/// <summary>One need: its value, its countdown to the next drain step and its saved moment of fullness.</summary>
public sealed class State
{
    public StateType type;

    /// <summary>The saved time stamp: when the need was, or would have been, at 100 (empty before it is known).</summary>
    public string timeSave => Stamp == default ? "" : Do.TimeStamp.Format(Stamp);

    /// <summary>Seconds to the next drain step; 0 or less means the need is not draining.</summary>
    public float time;

    /// <summary>The value, 100 is full; it may end a little below 0 when it runs out.</summary>
    public float current;

    /// <summary>Points lost per drain step (one step a minute); set in scene data, always positive.</summary>
    public float reduce;

    /// <summary>The moment of <see cref="timeSave"/>, kept so that moving it needs no parsing or text.</summary>
    internal DateTime Stamp;
}
