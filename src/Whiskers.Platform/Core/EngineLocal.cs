namespace Whiskers.Platform;

/// <summary>
/// A value that belongs to the engine running on this thread, made on first use. The game's static
/// caches and registries live in these, so a restart (a new engine) starts them fresh, as a new
/// process would, and engines on different test threads never share them.
/// </summary>
public sealed class EngineLocal<T> where T : class
{
    private readonly Func<T> _create;

    public EngineLocal(Func<T> create) => _create = create ?? throw new ArgumentNullException(nameof(create));

    public T Value => Engine.Current.GetLocal(this, _create);

    /// <summary>The value if an engine runs on this thread and has made it; null otherwise.</summary>
    public T? ValueOrNull => Engine.HasCurrent ? Engine.Current.PeekLocal<T>(this) : null;
}

/// <summary>
/// The one registered instance of a type for the engine on this thread: a fast slot for singletons
/// that are read every frame. A slot written under another engine reads as empty. An engine runs on one
/// thread at a time but can be handed over once (started on a worker, run on the main thread): the
/// engine keeps the instance too, and a thread that meets the engine for the first time reads it from there.
/// </summary>
public static class InstanceSlot<T> where T : class
{
    private static readonly object Key = new();
    [ThreadStatic] private static T? _value;
    [ThreadStatic] private static Engine? _owner;

    public static T? Value
    {
        get
        {
            if (!Engine.HasCurrent) return null;
            var engine = Engine.Current;
            if (!ReferenceEquals(_owner, engine))
            {
                _value = engine.PeekLocal<T>(Key);
                _owner = engine;
            }
            return _value;
        }
    }

    public static void Set(T? value)
    {
        if (value == null && !Engine.HasCurrent)
        {
            _value = null;
            _owner = null;
            return;
        }
        var engine = Engine.Current;
        engine.SetLocal(Key, value);
        _value = value;
        _owner = engine;
    }
}
