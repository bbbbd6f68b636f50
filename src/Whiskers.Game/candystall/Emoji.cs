using Whiskers.Platform;
using Whiskers.Platform.Graphics;

namespace Tanghulu;

/// <summary>The stream's floating emoji: hearts sent with the button, and random ones from the audience.</summary>
public sealed class Emoji : Component
{
    public List<Sprite> emojis = new();
    public List<EmojiItem> emojiItems = new();
    public float speed = 10f;

    public void ShowHeart() => FreeItem().Play(emojis[0], speed);

    public void ShowRandom() => FreeItem().Play(emojis[Engine.Random.Range(0, emojis.Count)], speed);

    // The first hidden item, or a copy of the first one when all are busy.
    private EmojiItem FreeItem()
    {
        foreach (var item in emojiItems)
        {
            if (item.IsFree) return item;
        }
        var template = emojiItems[0];
        var copy = Engine.Instantiate(template.GameObject, template.GameObject.Parent).GetComponent<EmojiItem>()!;
        copy.Disable();
        emojiItems.Add(copy);
        return copy;
    }
}
