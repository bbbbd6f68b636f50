/*
 * Moves one coin up its column in two parts: Jump raises a target height by a notch, and Update
 * brings the coin up to it while the game is playing. The coin must already stand at the foot of
 * its column when SetInfo runs, since the climb is measured from there.
 */
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whack;

/// <summary>A coin at the foot of a column; each strike of the column lifts it a notch, the last one collects it.</summary>
public sealed class Coin : Component
{
    public enum CoinType { C1 = 0, C3 = 1 }

    public const int Notches = 5;

    public CoinType type;
    public int lineId;
    public RectTransform rect = null!;
    public Image icon = null!;

    private int _jump;
    private float _duration;
    private float _targetY;

    public int Strikes => _jump;
    public float TargetY => _targetY;

    public static int Value(CoinType type) => type == CoinType.C3 ? 3 : 1;

    public void SetInfo(CoinType coinType, Sprite sprite)
    {
        type = coinType;
        icon.Sprite = sprite;
        icon.SetNativeSize();
        _jump = 0;
        var game = GameController.Instance;
        _targetY = game?.WorldHeight(rect) ?? 0f;
        // Height of one notch: from 2 to a top of 7 it is (7 - 2) / 5 = 1, so the fifth strike
        // aims exactly at the top.
        _duration = game == null ? 0f : (game.Top - _targetY) / Notches;
    }

    protected override void Update()
    {
        var game = GameController.Instance;
        if (game == null || !game.isPlaying) return;
        float y = game.WorldHeight(rect);
        // The share of the gap closed is capped at 1, so the coin cannot overshoot; frames of 0.01
        // seconds or longer close it at once.
        if (y < _targetY) game.SetWorldHeight(rect, y + (_targetY - y) * Math.Min(1f, Math.Max(0f, 100f * Engine.Time.DeltaTime)));
    }

    public void Jump()
    {
        var game = GameController.Instance;
        // Checked before counting, so five strikes lift the coin and the sixth collects it.
        if (_jump == Notches)
        {
            game?.CollectCoin(Value(type), lineId);
            game?.pool.BackToPool(rect);
            Do.AudioManager.Instance?.Play(Do.SoundType.Coin);
            return;
        }
        _jump += 1;
        _targetY += _duration;
    }
}
