using Whiskers.Platform;

namespace Do;

/// <summary>
/// Like <see cref="Singleton{T}"/>, but the instance registers on its first frame, so code that runs
/// at creation must not rely on it.
/// </summary>
public abstract class SingletonLate<T> : Component where T : SingletonLate<T>
{
    public static T? Instance => InstanceSlot<T>.Value;

    protected override void Start() => InstanceSlot<T>.Set((T)this);

    protected override void OnDestroy() => InstanceSlot<T>.Set(null);
}
