/*
 * These helper components let tests observe the engine from inside: TraceComponent logs lifecycle
 * hooks as text, and SequenceHost offers iterator routines that log their progress in steps. Tests
 * compare the resulting lists, so the order of entries matters.
 */
using System.Collections;
using Whiskers.Platform;
using Whiskers.Platform.Sequences;

namespace Whiskers.Platform.Tests.Core;

/// <summary>Records every hook it hears as "name.Hook" into a shared trace.</summary>
internal sealed class TraceComponent : Component
{
    /// <summary>
    /// The field can be replaced, so several components can be given one list and their hooks
    /// appear in a common order.
    /// </summary>
    public List<string> trace = new();
    public string label = "";
    public GameObject? other;

    private void Add(string hook) => trace.Add($"{label}.{hook}");

    protected override void Awake() => Add("Awake");
    protected override void OnEnable() => Add("OnEnable");
    protected override void Start() => Add("Start");
    protected override void FixedUpdate() => Add("FixedUpdate");
    protected override void Update() => Add("Update");
    protected override void LateUpdate() => Add("LateUpdate");
    protected override void OnDisable() => Add("OnDisable");
    protected override void OnDestroy() => Add("OnDestroy");
    protected override void OnApplicationQuit() => Add("Quit");
}

/// <summary>A component without per-frame hooks, whose sequences the tests drive.</summary>
internal sealed class SequenceHost : Component
{
    public List<string> steps = new();

    /// <summary>
    /// Being an iterator, it adds nothing when called; "begin" appears once something first
    /// advances it.
    /// </summary>
    public IEnumerator WaitThenMark(Wait wait, string mark)
    {
        steps.Add("begin");
        yield return wait;
        steps.Add(mark);
    }

    public IEnumerator Nested()
    {
        steps.Add("outer");
        // Yields the iterator itself, so Inner's steps are logged only if the runner of the outer
        // routine advances it too.
        yield return Inner();
        steps.Add("outer-end");
    }

    private IEnumerator Inner()
    {
        steps.Add("inner");
        yield return null;
        steps.Add("inner-end");
    }
}
