using Whiskers.Platform;

namespace Do;

/// <summary>
/// Base of a component that is the one live instance of its kind, registered when it is created.
/// A second instance replaces the first in <see cref="Instance"/>; destroying either clears it.
/// Neither keeps its object across scene loads: services that must survive mark themselves.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public static T? Instance => InstanceSlot<T>.Value;

    protected override void Awake() => InstanceSlot<T>.Set((T)this);

    protected override void OnDestroy() => InstanceSlot<T>.Set(null);
}
