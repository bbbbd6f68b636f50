using Do;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Whack;

/// <summary>One column of the field: its mice in spawn order, at most one coin, and the strike and spawn markers.</summary>
public sealed class Line : Component
{
    /// <summary>How far from the strike height, in world units, a mouse is still hit.</summary>
    public const float HitWindow = 0.5f;

    public RectTransform rect = null!;
    public Image star = null!;
    public RectTransform top = null!;
    public RectTransform bot = null!;
    public List<Mouse> mouses = new();
    public Coin? coin;

    /// <summary>
    /// Takes the mouse off the column. Found by reference: the list's own search compares through the default
    /// comparer of mice, which is made at its first use, the run's first escape or jump.
    /// </summary>
    public void Remove(Mouse mouse)
    {
        for (int i = mouses.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(mouses[i], mouse)) continue;
            mouses.RemoveAt(i);
            return;
        }
    }

    public void AttackLine()
    {
        AudioManager.Instance?.Play(SoundType.Bonk);
        coin?.Jump();
        var game = GameController.Instance;
        if (game == null) return;
        for (int i = mouses.Count - 1; i >= 0; i--)
        {
            var mouse = mouses[i];
            if (MathF.Abs(game.WorldHeight(mouse.rect) - game.Top) > HitWindow) continue;
            mouses.RemoveAt(i);
            mouse.Kill();
            AudioManager.Instance?.Play(SoundType.MouseHit);
        }
    }
}
