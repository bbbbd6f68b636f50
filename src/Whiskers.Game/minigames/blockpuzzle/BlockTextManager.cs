using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.World;

namespace BlockPuzzle;

/// <summary>The floating "+n" score texts: each rises one unit in a second and then frees itself.</summary>
public sealed class BlockTextManager : SingletonLate<BlockTextManager>
{
    public List<WorldText> texts = new();

    public void PlayText(string value, Vector2 position)
    {
        var text = FreeText();
        text.GameObject.SetActive(true);
        text.Value = value;
        var transform = text.Transform;
        transform.Position = new Vector3(position, 0f);
        transform.MoveYTo(position.Y + 1f, 1f).SetEase(Ease.OutSine).OnComplete(() => text.GameObject.SetActive(false));
    }

    private WorldText FreeText()
    {
        foreach (var text in texts)
        {
            if (!text.GameObject.ActiveSelf) return text;
        }
        // Copies join the list, so a burst of texts is made once and reused afterwards.
        var copy = Engine.Instantiate(texts[0].GameObject, GameObject).GetComponent<WorldText>()!;
        texts.Add(copy);
        return copy;
    }
}
