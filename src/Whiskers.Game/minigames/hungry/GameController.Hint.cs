using System.Collections;
using System.Numerics;
using Do;
using Plugins;
using Whiskers.Platform.Sequences;

namespace Hungry;

// The hint: the picture's pieces grow one after another, three times over, and then stay drawn faintly.
public sealed partial class GameController
{
    public const int HintPasses = 3;
    private const float HintStep = 0.2f, HintPause = 0.5f;

    private IEnumerator? _routine;
    private Sequence? _hintRun;

    public void ButtonHint()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        if (_over || _routine != null || AnyLineVisible()) return;
        var hint = MakeHint();
        _routine = hint;
        GameServices.ShowVideoReward(() =>
        {
            // A video that ends after the board was touched (or the level solved) no longer shows its hint.
            if (_routine == hint && _hintRun == null && !_over) _hintRun = StartSequence(hint);
        }, _ =>
        {
            // No reward: the hint button works again at once.
            if (_routine == hint && _hintRun == null) _routine = null;
        });
    }

    private IEnumerator MakeHint() => Hint(CurrentLevel.Path());

    private void StartHint(IEnumerator hint)
    {
        StopHint();
        _routine = hint;
        _hintRun = StartSequence(hint);
    }

    private void StopHint()
    {
        if (_hintRun != null) StopSequence(_hintRun);
        _hintRun = null;
        _routine = null;
    }

    private IEnumerator Hint(List<Vector2> path)
    {
        for (int pass = 0; pass < HintPasses; pass++)
        {
            for (int k = 0; k < path.Count - 1; k++)
            {
                TakeLine().Anim(_originStar + path[k], _originStar + path[k + 1]);
                yield return Yield.GetTime(HintStep);
            }
            yield return Yield.GetTime(HintPause);
        }
        for (int k = 0; k < path.Count - 1; k++) TakeLine().Show(_originStar + path[k], _originStar + path[k + 1], false);
        _hintRun = null;
        _routine = null;
    }
}
