using System.Collections;

namespace Whiskers.Platform.Sequences;

/// <summary>
/// A running timed sequence: an iterator that yields waits. It belongs to a component and stops when
/// that component's object is deactivated or destroyed; a stopped sequence skips all its remaining steps.
/// Yield <c>null</c> (next frame), a <see cref="Wait"/>, another iterator (runs it to its end first) or
/// another <see cref="Sequence"/> (waits for it).
/// </summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Stack = new(2);
    internal WaitKind Kind;
    internal double ResumeAt;
    internal int ResumeFrame;
    internal CustomWait? Custom;
    internal Sequence? Awaited;

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component Owner { get; }
    public bool IsRunning { get; internal set; } = true;
}

internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    EndOfFrame,
    Custom,
    Sequence,
}
