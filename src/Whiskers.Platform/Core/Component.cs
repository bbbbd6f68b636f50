using System.Collections;
using Whiskers.Platform.Sequences;

namespace Whiskers.Platform;

/// <summary>
/// A piece of behaviour on a <see cref="GameObject"/>. The engine calls its hooks in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, the first time its object is active in the hierarchy (after the
/// scene builder or the copy that created it has finished, so scene-data fields are already set);</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled and active (right after Awake the first time);</item>
/// <item><see cref="Start"/> once, at the start of the next frame's update, before its first <see cref="Update"/>,
/// and only while it is enabled and active;</item>
/// <item>each frame while enabled and active: <see cref="FixedUpdate"/> per physics step, pointer events,
/// <see cref="Update"/>, then <see cref="LateUpdate"/>;</item>
/// <item><see cref="OnDisable"/> when disabled, deactivated or destroyed; deactivation (not disabling) stops its sequences;</item>
/// <item><see cref="OnDestroy"/> at the end of the frame it was destroyed in, if it had awoken.</item>
/// </list>
/// Components of one step run in the order they were added, which for a scene is its build order.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public Engine Engine => GameObject.Engine;
    public string Name => GameObject.Name;

    /// <summary>Whether the component wants to run; it runs only when its object is active too.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (GameObject != null) Engine.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;
    public bool IsDestroyed { get; internal set; }

    internal bool Awoken;
    internal bool EnableCalled;
    internal bool Started;
    internal bool DestroyQueued;
    internal long Order;
    internal ComponentHooks Hooks = ComponentHooks.None;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    // The engine calls the hooks through these, so every override, in any assembly, is plain `protected override`.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationQuit() => OnApplicationQuit();

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Starts a timed sequence owned by this component; it runs to its first wait at once.</summary>
    public Sequence StartSequence(IEnumerator routine) => Engine.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence)
    {
        if (sequence != null) Engine.Sequences.Stop(sequence);
    }

    public void StopAllSequences() => Engine.Sequences.StopAll(this);

    public override string ToString() => $"{GameObject?.Name}:{GetType().Name}";
}
