/*
 * Fills a scene with a fixed, repeatable load for timing the engine's frame. Build makes the
 * object tree and has to run first; StartTweensAndSequences then collects the Ticker objects from
 * it and gives each chosen one either a tween or a Pulse. Nothing is random: positions, speeds,
 * durations and eases all follow from the loop indices.
 */
using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Tweening;

namespace Whiskers.Benchmarks.Frames;

/// <summary>
/// A scene busier than any the game shows: 250 spinning groups of 8 objects (2,000 in all, each with an
/// Update), 200 tweens that loop for ever, and 50 sequences that wake on cached waits.
/// </summary>
public static class BusyScene
{
    public const string Name = "Busy";
    public const int Groups = 250;
    public const int ObjectsPerGroup = 8;
    public const int TweenCount = 200;
    public const int SequenceCount = 50;

    private static readonly Ease[] Eases = [Ease.Linear, Ease.InOutSine, Ease.OutQuad, Ease.OutBack, Ease.InOutElastic, Ease.OutBounce];

    public static void Build(Scene scene)
    {
        for (int g = 0; g < Groups; g++)
        {
            var group = scene.CreateObject("Group" + g);
            // A grid of 25 columns and 10 rows, x from -12 to 12 and y from -5 to 4: group 30 sits
            // at (-7, -4).
            group.Transform.LocalPosition = new Vector3(g % 25 - 12f, g / 25 - 5f, 0f);
            group.AddComponent<Spinner>().degreesPerSecond = 10f + g % 50;
            // Starts at 1 because the group object is itself one of the 8. The 7 children are two
            // Bobbers, two Followers and three Tickers.
            for (int i = 1; i < ObjectsPerGroup; i++)
            {
                var child = group.CreateChild("Child" + i);
                child.Transform.LocalPosition = new Vector3(MathF.Cos(i), MathF.Sin(i), 0f) * 0.5f;
                switch (i)
                {
                    case 1:
                    case 2:
                        var bobber = child.AddComponent<Bobber>();
                        bobber.phase = g + i;
                        break;
                    case 3:
                    case 4:
                        child.AddComponent<Follower>();
                        break;
                    default:
                        child.AddComponent<Ticker>();
                        break;
                }
            }
        }
    }

    /// <summary>Starts the looping tweens and the sequences on the trivial objects, whose transforms nothing else moves.</summary>
    public static void StartTweensAndSequences(Scene scene)
    {
        var tickers = new List<Ticker>();
        // Relies on each call adding to the list. All 250 groups give 750 Tickers, against the 250
        // needed; one group's three would fail the check below.
        foreach (var root in scene.RootObjects) root.GetComponentsInChildren(tickers);
        if (tickers.Count < TweenCount + SequenceCount) throw new InvalidOperationException("The scene has too few free objects.");
        // Tweens take Tickers 0 to 199 and the Pulses the next 50, so no object gets both.
        for (int i = 0; i < TweenCount; i++) StartTween(tickers[i].GameObject, i);
        for (int i = 0; i < SequenceCount; i++)
            tickers[TweenCount + i].GameObject.AddComponent<Pulse>().seconds = 0.1f + 0.05f * (i % 8);
    }

    private static void StartTween(GameObject go, int index)
    {
        var transform = go.Transform;
        // From 0.5 to 1.4 seconds, so the loops don't all turn at the same moment.
        float duration = 0.5f + 0.1f * (index % 10);
        Tween tween;
        // Five kinds against six eases: as 5 and 6 share no factor, all 30 pairings occur within
        // the first 30 tweens.
        switch (index % 5)
        {
            case 0:
                var field = go.AddComponent<TweenedValue>();
                tween = Tween.To(() => field.value, v => field.value = v, 1f, duration).SetTarget(field);
                break;
            case 1:
                var sink = go.AddComponent<TweenedValue>();
                tween = Tween.Float(0f, 360f, duration, v => sink.value = v).SetTarget(sink);
                break;
            case 2:
                tween = transform.MoveTo(transform.Position + new Vector3(0.3f, 0.2f, 0f), duration);
                break;
            case 3:
                tween = transform.ScaleTo(1.25f, duration);
                break;
            default:
                tween = transform.ScaleTo(new Vector3(0.8f, 1.2f, 1f), duration);
                break;
        }
        // A loop count of -1 repeats without end, which keeps the number of active tweens
        // constant; Yoyo runs back and forth, so values return to their start.
        tween.SetEase(Eases[index % Eases.Length]).SetLoops(-1, LoopType.Yoyo);
    }
}
