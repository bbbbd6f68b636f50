using Whiskers.Platform;
using Whiskers.Platform.Graphics;

namespace Tanghulu;

/// <summary>
/// The stream's floating emoji: hearts sent with the button, and random ones from the audience. An emoji
/// from the audience that is not a heart is a gift: a card shows who sent it.
/// </summary>
public sealed class Emoji : Component
{
    public LiveStream liveStream = null!;
    /// <summary>The emoji pictures; the first is the heart.</summary>
    public List<Sprite> emojis = new();
    public List<EmojiMessage> emojiMessages = new();
    public List<EmojiItem> emojiItems = new();
    public float speed = 10f;

    private EmojiMessage? _emojiMessage;
    private Action? _forget;

    /// <summary>The gift card on screen, if any.</summary>
    public EmojiMessage? Message => _emojiMessage;

    public void ShowHeart() => FreeItem().Play(emojis[0], speed);

    public void ShowRandom()
    {
        int pick = Engine.Random.Range(0, emojis.Count);
        if (pick != 0) ShowGift(emojis[pick]);
        FreeItem().Play(emojis[pick], speed);
    }

    private void ShowGift(Sprite present)
    {
        _emojiMessage?.Hide();
        var icons = liveStream.Icons;
        var message = FreeMessage();
        _emojiMessage = message;
        message.Show(icons[Engine.Random.Range(0, icons.Count)], present, _forget ??= Forget);
    }

    // The card's time is over: it is no longer the one on screen.
    private void Forget() => _emojiMessage = null;

    // The first hidden card, or a new one behind the others when all are busy.
    private EmojiMessage FreeMessage()
    {
        foreach (var message in emojiMessages)
        {
            if (message.IsFree) return message;
        }
        var template = emojiMessages[0];
        var copy = Engine.Instantiate(template.GameObject, template.GameObject.Parent).GetComponent<EmojiMessage>()!;
        copy.GameObject.SetAsFirstSibling();
        emojiMessages.Add(copy);
        return copy;
    }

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
