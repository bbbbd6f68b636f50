/*
 * Pins down when the engine calls a component's hooks, by having TraceComponent append its label
 * and the hook's name to a list. The tests register a scene builder, call Boot, which runs the
 * builder and then wakes the active objects, and usually move on with Frame. Within a frame
 * physics steps come first, then Start, Update and LateUpdate, and last the queued destroys and
 * scene loads. Many traces are compared whole, so frame lengths are chosen to control whether a
 * physics step falls due, and the list is cleared to drop hooks from the set-up.
 */
using Whiskers.Platform;

namespace Whiskers.Platform.Tests.Core;

public class LifecycleTests
{
    private static Engine NewEngine() => new(new EngineOptions { RethrowExceptions = true });

    [Fact]
    public void HooksRunInDocumentedOrderOverAFrameWithOnePhysicsStep()
    {
        var engine = NewEngine();
        var trace = new List<string>();
        engine.Scenes.Register("A", s => s.CreateObject("o").AddComponent<TraceComponent>().trace = trace);
        engine.Boot("A");
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, trace);

        trace.Clear();
        engine.Frame(0.02f);
        // Physics steps come before Start, so the first step does not reach an unstarted component.
        Assert.Equal(new[] { ".Start", ".Update", ".LateUpdate" }, trace);
    }

    [Fact]
    public void SceneBuilderFieldsAreSetBeforeAwake()
    {
        var engine = NewEngine();
        var trace = new List<string>();
        engine.Scenes.Register("A", s =>
        {
            // AddComponent does not wake the component while the builder runs, so the fields set
            // here are in place when Awake reads them.
            var c = s.CreateObject("o").AddComponent<TraceComponent>();
            c.trace = trace;
            c.label = "named";
        });
        engine.Boot("A");
        Assert.Equal("named.Awake", trace[0]);
    }

    /// <summary>
    /// Steps of 0.02 s are taken from the accumulated time: 0.05 gives two and leaves 0.01 over,
    /// and 5 is cut to a third of a second, which has room for 16 steps (0.32 s).
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1)]
    [InlineData(0.05f, 2)]
    [InlineData(0.1f, 5)]
    [InlineData(5f, 16)] // a stalled frame is clamped to a third of a second
    public void PhysicsStepsFollowAccumulatedTime(float delta, int expectedSteps)
    {
        var engine = NewEngine();
        var trace = new List<string>();
        engine.Scenes.Register("A", s => s.CreateObject("o").AddComponent<TraceComponent>().trace = trace);
        engine.Boot("A");
        // A frame of zero length runs Start without a physics step; before Start, a step would
        // pass the component by.
        engine.Frame(0f);
        trace.Clear();
        engine.Frame(delta);
        Assert.Equal(expectedSteps, trace.Count(t => t == ".FixedUpdate"));
    }

    [Fact]
    public void DeactivationDisablesAndReactivationEnablesWithoutSecondAwakeOrStart()
    {
        var engine = NewEngine();
        var trace = new List<string>();
        TraceComponent c = null!;
        engine.Scenes.Register("A", s => c = s.CreateObject("o").AddComponent<TraceComponent>());
        engine.Boot("A");
        c.trace = trace;
        engine.Frame(0.01f);
        trace.Clear();

        // With frames of 0.01 s a physics step falls due in the second one, while the object is
        // inactive, so no .FixedUpdate enters the trace.
        c.GameObject.SetActive(false);
        engine.Frame(0.01f);
        c.GameObject.SetActive(true);
        engine.Frame(0.01f);

        Assert.Equal(new[] { ".OnDisable", ".OnEnable", ".Update", ".LateUpdate" }, trace);
    }

    [Fact]
    public void ObjectCreatedInactiveAwakesOnlyWhenFirstActivated()
    {
        var engine = NewEngine();
        var trace = new List<string>();
        GameObject child = null!;
        engine.Scenes.Register("A", s =>
        {
            var parent = s.CreateObject("parent");
            parent.SetActive(false);
            // The child is not switched off itself, but its parent is, so Boot leaves it asleep.
            child = parent.CreateChild("child");
            child.AddComponent<TraceComponent>().trace = trace;
        });
        engine.Boot("A");
        engine.Frame(0.01f);
        Assert.Empty(trace);

        child.Parent!.SetActive(true);
        // Activation wakes the child at once, with no frame in between; Start waits for the next
        // frame.
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, trace);
        engine.Frame(0.01f);
        Assert.Contains(".Start", trace);
    }

    [Fact]
    public void DestroyTakesEffectAtEndOfFrameAndCallsOnDestroyOnce()
    {
        var engine = NewEngine();
        var trace = new List<string>();
        GameObject go = null!;
        engine.Scenes.Register("A", s =>
        {
            go = s.CreateObject("o");
            go.AddComponent<TraceComponent>().trace = trace;
        });
        engine.Boot("A");
        engine.Frame(0.01f);
        trace.Clear();

        // Destroy just queues the object, and a second call before the frame ends adds no second
        // OnDestroy. The object still gets its updates in that frame, which is why the check below
        // leaves out hooks ending in Update.
        engine.Destroy(go);
        engine.Destroy(go);
        Assert.False(go.IsDestroyed);
        engine.Frame(0.01f);

        Assert.True(go.IsDestroyed);
        Assert.Equal(new[] { ".OnDisable", ".OnDestroy" }, trace.Where(t => !t.EndsWith("Update", StringComparison.Ordinal)));
        Assert.Empty(engine.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void SceneLoadDestroysSceneObjectsButKeepsSurvivors()
    {
        var engine = NewEngine();
        var trace = new List<string>();
        engine.Scenes.Register("A", s =>
        {
            var keep = s.CreateObject("keep");
            var k = keep.AddComponent<TraceComponent>();
            k.trace = trace;
            k.label = "keep";
            s.Engine.Scenes.DontDestroyOnLoad(keep);
            var gone = s.CreateObject("gone").AddComponent<TraceComponent>();
            gone.trace = trace;
            gone.label = "gone";
        });
        engine.Scenes.Register("B", s =>
        {
            var b = s.CreateObject("b").AddComponent<TraceComponent>();
            b.trace = trace;
            b.label = "b";
        });
        engine.Boot("A");
        // Frames of 0.001 s are too short to make a physics step due, so no .FixedUpdate enters
        // the exact lists below.
        engine.Frame(0.001f);
        trace.Clear();

        // The load waits for the end of the frame: both objects of A are updated once more, then
        // gone is destroyed and B is built and woken.
        engine.Scenes.LoadScene("B");
        engine.Frame(0.001f);
        Assert.Equal(new[] { "keep.Update", "gone.Update", "keep.LateUpdate", "gone.LateUpdate", "gone.OnDisable", "gone.OnDestroy", "b.Awake", "b.OnEnable" }, trace);
        Assert.Equal("B", engine.Scenes.ActiveScene.Name);

        trace.Clear();
        engine.Frame(0.001f);
        Assert.Equal(new[] { "b.Start", "keep.Update", "b.Update", "keep.LateUpdate", "b.LateUpdate" }, trace);
        Assert.NotNull(engine.Scenes.Persistent.Find("keep"));
    }

    [Fact]
    public void InstantiateCopiesSubtreeAndPointsInnerReferencesAtTheCopies()
    {
        var engine = NewEngine();
        TraceComponent template = null!;
        GameObject outside = null!;
        engine.Scenes.Register("A", s =>
        {
            outside = s.CreateObject("outside");
            var root = s.CreateObject("template");
            root.Transform.LocalPosition = new System.Numerics.Vector3(3, 4, 0);
            var inner = root.CreateChild("inner");
            inner.SetActive(false);
            template = root.AddComponent<TraceComponent>();
            template.label = "t";
            template.other = inner;
            var second = inner.AddComponent<TraceComponent>();
            second.other = outside;
        });
        engine.Boot("A");
        template.trace.Clear();

        var copy = engine.Instantiate(template, outside);
        Assert.NotSame(template, copy);
        Assert.Equal("t", copy.label);
        // A reference into the copied subtree is redirected to the copy's own inner object, while
        // one to outside, which was not copied, still points at the same object.
        Assert.Same(copy.GameObject.Find("inner"), copy.other);
        Assert.False(copy.other!.ActiveSelf);
        Assert.Same(outside, copy.other.GetComponent<TraceComponent>()!.other);
        Assert.NotSame(template.trace, copy.trace);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), copy.Transform.LocalPosition);
        Assert.Equal(new[] { "t.Awake", "t.OnEnable" }, copy.trace);
    }

    [Fact]
    public void QuitReachesEveryActiveComponent()
    {
        var engine = NewEngine();
        var trace = new List<string>();
        engine.Scenes.Register("A", s => s.CreateObject("o").AddComponent<TraceComponent>().trace = trace);
        engine.Boot("A");
        // No frame has run, so the component is awake but not started, and Quit still reaches it.
        engine.Quit();
        Assert.Contains(".Quit", trace);
    }

    [Fact]
    public void ABuilderThatFailsKeepsItsErrorAndWakesNothing()
    {
        var engine = NewEngine();
        var trace = new List<string>();
        engine.Scenes.Register("A", s =>
        {
            s.CreateObject("o").AddComponent<TraceComponent>().trace = trace;
            // Thrown after the component was added: the empty trace shows that waking waits until
            // the builder has returned.
            throw new FormatException("broken scene data");
        });
        var e = Assert.Throws<FormatException>(() => engine.Boot("A"));
        Assert.Equal("broken scene data", e.Message);
        Assert.Empty(trace);
    }
}
