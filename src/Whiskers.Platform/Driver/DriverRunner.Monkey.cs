/*
 * Sends random pointer gestures to the engine for a given length of script time and fails the
 * command if the game raises an unhandled exception. The method yields after each input, and
 * exceptions reach it through the engine's event while the host runs those frames. The seed drives
 * every choice, and points are scaled to the screen size.
 */
using System.Numerics;

namespace Whiskers.Platform.Driver;

// The monkey: random taps, drags and holds over the whole screen with its own seeded random,
// stopping at the first exception the game did not handle.
public sealed partial class DriverRunner
{
    private IEnumerable<DriverStep> Monkey(TimeSpan length, int seed)
    {
        var random = new Random(seed);
        int budget = DriverStep.FramesFor(length);
        int frames = 0, inputs = 0;
        Exception? failure = null;
        var engine = Engine;
        void OnException(Exception e) => failure ??= e;
        engine.UnhandledException += OnException;
        try
        {
            // Stops too when the session has stopped or runs another engine. The budget is checked
            // only between gestures, so the last one can overrun it by up to 60 frames.
            while (frames < budget && failure == null && ReferenceEquals(engine, _session.IsRunning ? Engine : null))
            {
                var from = RandomPoint(random, engine);
                double kind = random.NextDouble();
                // About 60% are one-frame taps, 25% drags of 6 to 30 frames and 15% holds of 20 to
                // 60, as Next excludes its upper bound. Changing the order of the random calls
                // changes what a seed produces.
                int held = kind < 0.6 ? 1 : kind < 0.85 ? random.Next(6, 31) : random.Next(20, 61);
                var to = kind is >= 0.6 and < 0.85 ? RandomPoint(random, engine) : from;
                inputs++;
                engine.Input.Press(from);
                yield return DriverStep.One;
                for (int i = 1; i < held && failure == null; i++)
                {
                    // The last move has i equal to held - 1 and lands exactly on the end point; a
                    // tap has held 1 and never reaches this division.
                    engine.Input.Move(Vector2.Lerp(from, to, i / (float)(held - 1)));
                    yield return DriverStep.One;
                }
                engine.Input.Release(to);
                yield return DriverStep.One;
                frames += held + 1;
            }
        }
        finally
        {
            engine.UnhandledException -= OnException;
        }
        if (failure != null)
            throw new DriverCommandException($"monkey: unhandled exception after {inputs} inputs: {failure.GetType().Name}: {failure.Message}");
        PrintObject(("ok", true), ("inputs", inputs));
    }

    private static Vector2 RandomPoint(Random random, Engine engine) =>
        new((float)(random.NextDouble() * engine.Screen.Width), (float)(random.NextDouble() * engine.Screen.Height));

    private void PrintObject(params (string name, object? value)[] fields) =>
        Print(DriverJson.SerializeObject(fields.Select(f => new KeyValuePair<string, object?>(f.name, f.value))));
}
