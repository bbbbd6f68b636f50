using Data;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using static Home.HomeLayout;

namespace Home;

/// <summary>
/// One food card of the shop. Its children keep a fixed order the shop relies on: the card holds
/// [0] the picture, [1] the name, [2] the price tag; the tag holds [0] the price, [1] the video marker,
/// [2] the coin beside the price.
/// </summary>
internal static class ShopSlot
{
    public const float Width = 316, Height = 236;
    private const int NameIndex = 1, CoinIndex = 2;
    private static readonly Color TagColor = Color.FromHex("#FFE7B8");

    /// <summary>Builds the card of catalogue slot <paramref name="id"/> and returns its price text.</summary>
    public static Text Build(GameObject page, int id, Food food, float x, float y, Shop shop)
    {
        var card = Picture(page, food.Name, "ui/panel", x, y, Width, Height);
        Pressable(card).Bind(shop.ButtonBuy, id);
        var picture = Picture(card.GameObject, "Picture", "ui/white", 0, 46, 112, 112, centred: true);
        picture.Sprite = food.Sprite;
        picture.Type = ImageType.Simple;
        picture.PreserveAspect = true;
        Label(card.GameObject, "Name", food.Name, CaptionSize, 0, -24, Width - 36, 40, bold: true, centred: true);

        // A rounded tag inside the card's rim, above its stitches.
        var tag = Picture(card.GameObject, "PriceTag", "ui/caption", 0, -66, 176, 46, centred: true);
        tag.Color = TagColor;
        var price = Label(tag.GameObject, "Price", food.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), CaptionSize + 4, 18, 0, 110, 46, bold: true, centred: true);
        var marker = Picture(tag.GameObject, "Video", "ui/video-badge", 0, 0, 78, 62, centred: true);
        marker.GameObject.SetActive(false);
        Picture(tag.GameObject, "Coin", "ui/coin", -54, 0, 46, 46, centred: true);
        return price;
    }

    public static void SetCaption(GameObject card, string name)
    {
        if (card.Children.Count > NameIndex && card.Children[NameIndex].GetComponent<Text>() is { } label) Texts.Show(label, name);
    }

    public static void SetCoinIcon(GameObject tag, bool shown)
    {
        if (tag.Children.Count > CoinIndex) tag.Children[CoinIndex].SetActive(shown);
    }
}
