using Whiskers.Platform.Diagnostics;
using Whiskers.Platform.Input;
using Whiskers.Platform.Sequences;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Whiskers.Platform;

/// <summary>
/// The game's world and its frame loop. One frame, in order:
/// read input (pointer, wheel, keyboard, gamepad); physics steps of <see cref="EngineTime.FixedDeltaTime"/> from the accumulated scaled time
/// (FixedUpdate, then physics-step tweens); pointer events; Start of components not yet started; Update;
/// resume sequences whose wait is over; advance tweens; LateUpdate; (the host draws); resume end-of-frame
/// waits; destroy what was destroyed; load the scene that was asked for.
/// </summary>
public sealed partial class Engine
{
    [ThreadStatic] private static Engine? _current;

    private readonly List<Component> _all = new();
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private List<Component> _toStart = new();
    private List<Component> _toStartNext = new();
    private readonly List<GameObject> _toDestroy = new();
    private readonly List<Component> _componentsToDestroy = new();
    private readonly List<Component> _builtInBatch = new();
    private readonly List<Component> _hookScratch = new();
    private int _buildDepth;
    private long _order;
    private bool _anyDestroyed;
    private double _fixedAccumulator;
    private readonly bool _rethrow;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        _rethrow = options.RethrowExceptions;
        Time = new EngineTime();
        Clock = options.Clock ?? new GameClock(options.ClockStart);
        Random = new GameRandom(options.Seed);
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Log = new Log();
        Input = new PointerInput();
        Keyboard = new KeyboardInput();
        Gamepad = new GamepadInput();
        Display = new Application.DisplayMode();
        Scenes = new SceneManager(this);
        Sequences = new SequenceRunner(this);
        Tweens = new TweenManager(this);
        Events = new EventSystem(this);
        InitDevices(options);
        _current = this;
    }

    /// <summary>The engine running on this thread, for the game's static helpers.</summary>
    public static Engine Current => _current ?? throw new InvalidOperationException("No engine runs on this thread.");

    public static bool HasCurrent => _current != null;

    public EngineTime Time { get; }
    public GameClock Clock { get; }
    public GameRandom Random { get; }
    public ScreenInfo Screen { get; }
    public Log Log { get; }
    public PointerInput Input { get; }
    public KeyboardInput Keyboard { get; }
    public GamepadInput Gamepad { get; }

    /// <summary>The window's full screen as the game sees and asks for it.</summary>
    public Application.DisplayMode Display { get; }
    public SceneManager Scenes { get; }
    public SequenceRunner Sequences { get; }
    public TweenManager Tweens { get; }
    public EventSystem Events { get; }

    /// <summary>Raised for every exception caught in game code (the driver's monkey stops on the first).</summary>
    public event Action<Exception>? UnhandledException;

    public int ComponentCount => _all.Count;

    partial void InitDevices(EngineOptions options);

    /// <summary>Makes this the engine of the current thread (tests that run several engines one after another).</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Loads the first scene at once, before any frame.</summary>
    public void Boot(string sceneName)
    {
        _current = this;
        if (!Scenes.Has(sceneName)) throw new ArgumentException($"There is no scene named '{sceneName}'.", nameof(sceneName));
        Scenes.LoadNow(sceneName);
        Prefs.Commit();
    }

    /// <summary>Runs one whole frame; <paramref name="draw"/> runs where the frame draws.</summary>
    public void Frame(float deltaSeconds, Action? draw = null)
    {
        Update(deltaSeconds);
        draw?.Invoke();
        EndFrame();
    }

    /// <summary>The frame up to drawing.</summary>
    public void Update(float deltaSeconds)
    {
        _current = this;
        Time.BeginFrame(deltaSeconds);
        Clock.Advance(Time.UnscaledDeltaTime);
        Input.BeginFrame();
        Keyboard.BeginFrame(Time.UnscaledDeltaTime);
        Gamepad.BeginFrame(Time.UnscaledDeltaTime);
        UpdateDevices(Time.UnscaledDeltaTime);

        _fixedAccumulator += Time.DeltaTime;
        float step = Time.FixedDeltaTime;
        while (_fixedAccumulator >= step - 1e-7)
        {
            _fixedAccumulator -= step;
            Time.EnterFixedStep();
            Run(_fixedUpdaters, static c => c.CallFixedUpdate());
            Tweens.AdvanceFixed(step);
            Time.ExitFixedStep();
        }

        Events.Dispatch();
        StartPending();
        Run(_updaters, static c => c.CallUpdate());
        Sequences.ResumeAfterUpdate();
        Tweens.Advance(Time.DeltaTime, Time.UnscaledDeltaTime);
        Run(_lateUpdaters, static c => c.CallLateUpdate());
    }

    /// <summary>The frame after drawing.</summary>
    public void EndFrame()
    {
        Sequences.ResumeEndOfFrame();
        DestroyQueued();
        Scenes.LoadPending();
        // However many saves the frame asked for, one snapshot goes to the store's writer.
        Prefs.Commit();
    }

    private void Run(List<Component> list, Action<Component> hook)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try
            {
                hook(c);
            }
            catch (Exception e) when (!_rethrow)
            {
                ReportException(e, c.ToString());
            }
        }
    }

    private void StartPending()
    {
        if (_toStart.Count == 0) return;
        (_toStart, _toStartNext) = (_toStartNext, _toStart);
        _toStart.Clear();
        foreach (var c in _toStartNext)
        {
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Invoke(c, static x => x.CallStart(), "Start");
        }
        _toStartNext.Clear();
    }

    internal void ReportException(Exception e, string where)
    {
        Log.Exception(e, where);
        UnhandledException?.Invoke(e);
        if (_rethrow) throw new InvalidOperationException($"Unhandled exception in {where}", e);
    }

    private void Invoke(Component c, Action<Component> hook, string name)
    {
        try
        {
            hook(c);
        }
        catch (Exception e) when (!_rethrow)
        {
            ReportException(e, $"{c}.{name}");
        }
    }

    // ---- building, activity and lifecycle ----

    /// <summary>Runs a builder as one batch: components added inside it awake and enable when it ends,
    /// so the fields a builder sets are in place before any hook runs.</summary>
    public void Build(Action build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _buildDepth++;
        try
        {
            build();
        }
        catch
        {
            // A builder that failed leaves its components asleep: waking half a scene would only bury
            // the builder's own error under theirs.
            if (--_buildDepth == 0) _builtInBatch.Clear();
            throw;
        }
        if (--_buildDepth == 0) FinishBatch();
    }

    private void FinishBatch()
    {
        // Hooks may add more components, which join this list and are handled in the same pass.
        for (int i = 0; i < _builtInBatch.Count; i++)
        {
            var c = _builtInBatch[i];
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) Activate(c);
        }
        _builtInBatch.Clear();
    }

    internal Component AddComponent(GameObject go, Component c)
    {
        if (go.IsDestroyed) throw new InvalidOperationException($"'{go.Name}' was destroyed; no component can be added.");
        c.GameObject = go;
        c.Order = _order++;
        c.Hooks = ComponentHookCache.For(c.GetType());
        go.ComponentList.Add(c);
        _all.Add(c);
        if ((c.Hooks & ComponentHooks.FixedUpdate) != 0) _fixedUpdaters.Add(c);
        if ((c.Hooks & ComponentHooks.Update) != 0) _updaters.Add(c);
        if ((c.Hooks & ComponentHooks.LateUpdate) != 0) _lateUpdaters.Add(c);
        if (_buildDepth > 0) _builtInBatch.Add(c);
        else if (go.ActiveInHierarchy) Activate(c);
        return c;
    }

    /// <summary>Awake on first activity, then OnEnable if enabled.</summary>
    private void Activate(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            Invoke(c, static x => x.CallAwake(), "Awake");
        }
        if (c.Enabled && !c.EnableCalled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) Enable(c);
    }

    private void Enable(Component c)
    {
        c.EnableCalled = true;
        if (!c.Started) _toStart.Add(c);
        Invoke(c, static x => x.CallOnEnable(), "OnEnable");
    }

    private void Disable(Component c)
    {
        c.EnableCalled = false;
        Invoke(c, static x => x.CallOnDisable(), "OnDisable");
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (c.IsDestroyed || !c.Awoken || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled && !c.EnableCalled) Enable(c);
        else if (!c.Enabled && c.EnableCalled) Disable(c);
    }

    /// <summary>Brings the object and its subtree in line with their active flags and parents.</summary>
    internal void RefreshActivity(GameObject go)
    {
        bool parentActive = go.Parent?.ActiveInHierarchy ?? true;
        Propagate(go, parentActive && go.ActiveSelf);
    }

    private void Propagate(GameObject go, bool active)
    {
        if (go.IsDestroyed) return;
        if (go.ActiveInHierarchy != active)
        {
            go.ActiveInHierarchy = active;
            var components = go.ComponentList;
            if (active)
            {
                if (_buildDepth == 0)
                {
                    for (int i = 0; i < components.Count; i++)
                    {
                        if (!components[i].IsDestroyed) Activate(components[i]);
                    }
                }
            }
            else
            {
                Sequences.StopAllOn(go);
                for (int i = 0; i < components.Count; i++)
                {
                    if (components[i].EnableCalled) Disable(components[i]);
                }
            }
        }
        var children = go.ChildList;
        for (int i = 0; i < children.Count; i++) Propagate(children[i], active && children[i].ActiveSelf);
    }

    internal void OnHierarchyChanged() => HierarchyVersion++;

    /// <summary>Changes whenever objects are added, moved or removed; caches of the hierarchy compare it.</summary>
    public int HierarchyVersion { get; private set; }

    // ---- destruction ----

    /// <summary>Destroys an object and everything under it at the end of this frame.</summary>
    public void Destroy(GameObject? go)
    {
        if (go == null || go.IsDestroyed || _toDestroy.Contains(go)) return;
        _toDestroy.Add(go);
    }

    /// <summary>Removes a component at the end of this frame.</summary>
    public void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed || c.DestroyQueued) return;
        c.DestroyQueued = true;
        _componentsToDestroy.Add(c);
    }

    private void DestroyQueued()
    {
        if (_toDestroy.Count == 0 && _componentsToDestroy.Count == 0) return;
        for (int i = 0; i < _componentsToDestroy.Count; i++) DestroyComponentNow(_componentsToDestroy[i]);
        _componentsToDestroy.Clear();
        for (int i = 0; i < _toDestroy.Count; i++) DestroyNow(_toDestroy[i]);
        _toDestroy.Clear();
        CompactDestroyed();
    }

    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        Sequences.StopAllOn(go);
        foreach (var c in go.ComponentList)
        {
            if (c.EnableCalled) Disable(c);
        }
        foreach (var child in go.ChildList.ToArray()) DestroyNow(child);
        foreach (var c in go.ComponentList) MarkDestroyed(c);
        go.IsDestroyed = true;
        go.ActiveInHierarchy = false;
        go.DetachForDestroy();
        OnHierarchyChanged();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        StopSequencesOf(c);
        if (c.EnableCalled) Disable(c);
        MarkDestroyed(c);
        c.GameObject.ComponentList.Remove(c);
    }

    private void StopSequencesOf(Component c) => Sequences.StopAll(c);

    private void MarkDestroyed(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        _anyDestroyed = true;
        if (c.Awoken) Invoke(c, static x => x.CallOnDestroy(), "OnDestroy");
    }

    internal void CompactDestroyed()
    {
        if (!_anyDestroyed) return;
        _anyDestroyed = false;
        _all.RemoveAll(static c => c.IsDestroyed);
        _fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        _toStart.RemoveAll(static c => c.IsDestroyed);
    }

    // ---- application events ----

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        SendToAll(ComponentHooks.Pause, c => c.CallOnApplicationPause(paused));
        if (!paused) return;
        // A paused application may be ended without another word: what it saved must be on disk first.
        Prefs.Save();
        Prefs.Flush();
    }

    /// <summary>The application is closing: every live component hears it, then the devices close.</summary>
    public void Quit()
    {
        SendToAll(ComponentHooks.Quit, static c => c.CallOnApplicationQuit());
        CloseDevices();
    }

    partial void CloseDevicesCore();

    private void CloseDevices() => CloseDevicesCore();

    private void SendToAll(ComponentHooks hook, Action<Component> send)
    {
        _hookScratch.Clear();
        foreach (var c in _all)
        {
            if ((c.Hooks & hook) != 0 && c.IsActiveAndEnabled) _hookScratch.Add(c);
        }
        foreach (var c in _hookScratch) Invoke(c, send, hook.ToString());
        _hookScratch.Clear();
    }

    /// <summary>Every live component of type T in the loaded scenes, in run order.</summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var c in _all)
        {
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) results.Add(t);
        }
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in _all)
        {
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) return t;
        }
        return null;
    }

    /// <summary>Every live component, in run order.</summary>
    public IReadOnlyList<Component> AllComponents => _all;
}
