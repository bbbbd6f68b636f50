using System.Collections;
using Whiskers.Platform;
using Whiskers.Platform.Sequences;

namespace Whiskers.Benchmarks.Frames;

/// <summary>A sequence that wakes every few tenths of a second for ever, on a wait made once.</summary>
public sealed class Pulse : Component
{
    public float seconds = 0.25f;
    public int beats;
    private WaitForSeconds? _wait;

    protected override void Start()
    {
        _wait = new WaitForSeconds(seconds);
        StartSequence(Beat());
    }

    private IEnumerator Beat()
    {
        while (true)
        {
            yield return _wait;
            beats++;
        }
    }
}
