using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Tanghulu;

/// <summary>One candied stick on the stream: the cat bites its pieces from the top down.</summary>
public sealed class LiveStreamCandy : Component
{
    public const float BiteReach = 0.75f;

    public Vector2 anchoredPosition;
    public List<Image> icons = new();
    public List<Image> bounds = new();

    private List<Candy> _candies = new();
    private int _current;

    public int PiecesLeft => _current + 1;

    /// <summary>The piece the cat bites next, or null when the stick is bare.</summary>
    public Transform? TopPiece => _current >= 0 ? icons[_current].Transform : null;

    public void Fill(List<Candy> list)
    {
        BackToOrigin();
        _candies = new List<Candy>(list);
        float y = 100f;
        for (int i = 0; i < icons.Count; i++)
        {
            bool used = i < _candies.Count;
            icons[i].GameObject.SetActive(used);
            if (!used) continue;
            if (i > 0) y += Shop.Spacing(_candies[i - 1], _candies[i]);
            icons[i].Sprite = _candies[i].icon;
            icons[i].RectTransform.SizeDelta = _candies[i].icon!.Size;
            bounds[i].Sprite = _candies[i].bound;
            bounds[i].RectTransform.SizeDelta = _candies[i].bound!.Size;
            icons[i].RectTransform.AnchoredPosition = new Vector2(0f, y);
        }
        _current = _candies.Count - 1;
    }

    public void BackToOrigin() => ((RectTransform)Transform).AnchoredPosition = anchoredPosition;

    /// <summary>
    /// Whether the top piece left is within reach of <paramref name="mouth"/> (world); if so it is bitten:
    /// <paramref name="type"/> hears its kind, and <paramref name="complete"/> runs when the stick is bare.
    /// </summary>
    public bool IsCanEat(Vector2 mouth, Func<Vector2, Vector2> toWorld, Callback<CandyType> type, Callback complete)
    {
        if (_current < 0) return false;
        var piece = icons[_current].Transform.Position;
        if (Vector2.Distance(toWorld(new Vector2(piece.X, piece.Y)), mouth) > BiteReach) return false;
        type(_candies[_current].type);
        icons[_current].GameObject.SetActive(false);
        _current -= 1;
        if (_current < 0)
        {
            GameObject.SetActive(false);
            complete();
        }
        return true;
    }
}
