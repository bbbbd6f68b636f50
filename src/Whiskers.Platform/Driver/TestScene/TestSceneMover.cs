/*
 * Runs an endless sequence that moves the object one interpolation step per resume, with the
 * parity of legs choosing the direction.
 */
using System.Collections;
using System.Numerics;

namespace Whiskers.Platform.Driver.TestScene;

/// <summary>Moves its object back and forth between two points, driven by a timed sequence.</summary>
public sealed class TestSceneMover : Component
{
    public Vector3 from;
    public Vector3 to;
    /// <summary>
    /// Must be above zero: the only yield sits in the inner loop, which a zero length would never
    /// enter.
    /// </summary>
    public float secondsPerLeg = 1.5f;
    public int legs;

    protected override void Start() => StartSequence(PingPong());

    private IEnumerator PingPong()
    {
        while (true)
        {
            float t = 0;
            while (t < secondsPerLeg)
            {
                t += Engine.Time.DeltaTime;
                float k = Math.Clamp(t / secondsPerLeg, 0f, 1f);
                Transform.LocalPosition = (legs % 2 == 0) ? Vector3.Lerp(from, to, k) : Vector3.Lerp(to, from, k);
                yield return null;
            }
            legs++;
        }
    }
}
