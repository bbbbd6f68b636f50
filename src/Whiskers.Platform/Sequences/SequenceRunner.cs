/*
 * Drives iterators as timed sequences on the engine's clock. Start runs a routine at once up to
 * its first wait; after that, two passes a frame, ResumeAfterUpdate and ResumeEndOfFrame, pick the
 * sequences whose wait is over and hand them to Step. Step advances the innermost iterator and
 * lets Await turn what it yields into the wait fields that the passes read. Stopping only marks a
 * sequence, and Compact drops the marked ones after a pass.
 */
using System.Collections;

namespace Whiskers.Platform.Sequences;

/// <summary>
/// Runs every component's timed sequences. Sequences resume after the frame's updates (or, for an
/// end-of-frame wait, after drawing), in the order they were started.
/// </summary>
public sealed class SequenceRunner
{
    private readonly Engine _engine;
    /// <summary>
    /// Kept in start order. A stopped entry stays until Compact, so indices hold while a pass or a
    /// stop loop walks the list.
    /// </summary>
    private readonly List<Sequence> _running = new();
    private bool _anyStopped;

    internal SequenceRunner(Engine engine) => _engine = engine;

    public int RunningCount => _running.Count;

    internal Sequence Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var sequence = new Sequence(owner, routine);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            // A sequence cannot start on an inactive object; it is born stopped.
            _engine.Log.Always(Diagnostics.LogLevel.Warning, $"A sequence cannot start on inactive '{owner.GameObject.Path}'.");
            sequence.IsRunning = false;
            return sequence;
        }
        // Added before its first step, so that a StopAll called from within that step finds it.
        _running.Add(sequence);
        Step(sequence);
        return sequence;
    }

    internal void Stop(Sequence sequence)
    {
        if (!sequence.IsRunning) return;
        sequence.IsRunning = false;
        sequence.Stack.Clear();
        _anyStopped = true;
    }

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            if (_running[i].Owner == owner) Stop(_running[i]);
        }
    }

    internal void StopAllOn(GameObject go)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            if (_running[i].Owner.GameObject == go) Stop(_running[i]);
        }
    }

    /// <summary>Resumes sequences whose wait is over (all but end-of-frame waits).</summary>
    internal void ResumeAfterUpdate()
    {
        var time = _engine.Time;
        // Sequences started during the pass are appended beyond this count; they have already had
        // their first step.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            // Every wait lasts at least until the next frame, as a zero-second wait does too.
            if (!s.IsRunning || time.FrameCount < s.ResumeFrame) continue;
            // The tolerance keeps a rounding error from costing a frame: 0.5 seconds yielded at
            // 2.0 resume at 2.5, even if the clock reads 2.4999999995. A sequence awaiting one
            // earlier in the list resumes in the same pass that ends it.
            bool ready = s.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.GameTime => time.Time >= s.ResumeAt - 1e-9,
                WaitKind.RealTime => time.UnscaledTime >= s.ResumeAt - 1e-9,
                WaitKind.Custom => !s.Custom!.KeepWaiting,
                WaitKind.Sequence => !s.Awaited!.IsRunning,
                _ => false,
            };
            if (ready) Step(s);
        }
        Compact();
    }

    internal void ResumeEndOfFrame()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            // ResumeFrame is not checked here, so an end-of-frame wait yielded during the updates
            // ends in the same frame.
            if (s.IsRunning && s.Kind == WaitKind.EndOfFrame) Step(s);
        }
        Compact();
    }

    private void Step(Sequence s)
    {
        while (s.IsRunning)
        {
            var top = s.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception ends the whole sequence, with the outer iterators still on its
                // stack.
                Stop(s);
                _engine.ReportException(e, $"sequence of {s.Owner}");
                return;
            }
            // The routine may have stopped its own sequence, which emptied the stack; popping it
            // then would throw.
            if (!s.IsRunning) return;
            if (!moved)
            {
                s.Stack.Pop();
                if (s.Stack.Count == 0)
                {
                    s.IsRunning = false;
                    _anyStopped = true;
                    return;
                }
                // A finished nested iterator hands back to its outer one without losing a frame.
                continue;
            }
            if (Await(s, top.Current)) return;
        }
    }

    /// <summary>Sets up the wait a sequence yielded; false when it should go on at once.</summary>
    private bool Await(Sequence s, object? yielded)
    {
        var time = _engine.Time;
        // A wait set up in frame 10 is first looked at by ResumeAfterUpdate in frame 11.
        s.ResumeFrame = time.FrameCount + 1;
        switch (yielded)
        {
            case null:
                s.Kind = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                s.Kind = WaitKind.GameTime;
                s.ResumeAt = time.Time + w.Seconds;
                return true;
            case WaitForSecondsRealtime r:
                s.Kind = WaitKind.RealTime;
                s.ResumeAt = time.UnscaledTime + r.Seconds;
                return true;
            case WaitForEndOfFrame:
                s.Kind = WaitKind.EndOfFrame;
                return true;
            case CustomWait c:
                // A condition already met costs no frame.
                if (!c.KeepWaiting) return false;
                s.Kind = WaitKind.Custom;
                s.Custom = c;
                return true;
            case Sequence other:
                if (!other.IsRunning) return false;
                s.Kind = WaitKind.Sequence;
                s.Awaited = other;
                return true;
            case IEnumerator nested:
                s.Stack.Push(nested);
                return false;
            default:
                s.Kind = WaitKind.NextFrame;
                return true;
        }
    }

    private void Compact()
    {
        if (!_anyStopped) return;
        _anyStopped = false;
        _running.RemoveAll(static s => !s.IsRunning);
    }

    internal void Clear()
    {
        // Marking them ends a Step loop still under way and lets holders of a sequence see it
        // stopped.
        foreach (var s in _running) s.IsRunning = false;
        _running.Clear();
    }
}
