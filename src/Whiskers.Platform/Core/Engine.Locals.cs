/*
 * Holds one object per key for this engine, with keys compared by identity, so each engine has its
 * own values.
 */
namespace Whiskers.Platform;

public sealed partial class Engine
{
    private readonly Dictionary<object, object> _locals = new(ReferenceEqualityComparer.Instance);

    internal T GetLocal<T>(object key, Func<T> create) where T : class
    {
        if (_locals.TryGetValue(key, out var value)) return (T)value;
        // Stored only after create returns; if it throws, the next call tries again.
        var made = create();
        _locals[key] = made;
        return made;
    }

    internal void SetLocal(object key, object? value)
    {
        if (value == null) _locals.Remove(key);
        else _locals[key] = value;
    }

    internal T? PeekLocal<T>(object key) where T : class =>
        _locals.TryGetValue(key, out var value) ? (T)value : null;
}
