/*
 * Builds one wardrobe card inside the given grid and returns its ClothesItem with the parts filled
 * in. Price, count, video mark and badges share the button's face, so they are alternatives for
 * the item's state to choose between. No press is bound here; whoever uses the card does that
 * through cardButton and priceButton.
 */
using System.Numerics;
using Clothes;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using static Home.HomeLayout;

namespace Home;

/// <summary>The wardrobe's item card: its picture, the veil of a locked item, and the button with its price or count.</summary>
internal static class WardrobeCardBuilder
{
    /// <summary>
    /// The grid's cell size in WardrobeBuilder repeats these numbers, so change both together.
    /// </summary>
    public const float Width = 232, Height = 290;
    private static readonly Color Veil = new(1f, 1f, 1f, 0.62f);

    public static ClothesItem Card(GameObject grid)
    {
        var bg = Picture(grid, "Card", "ui/panel", 0, 0, Width, Height);
        var go = bg.GameObject;
        var item = go.AddComponent<ClothesItem>();
        item.bg = bg;
        item.cardButton = Pressable(bg);
        item.icon = Picture(go, "Icon", "wardrobe/hat_none", Width / 2, 112, 188, 188);

        // Made after the icon and before the button, so it pales the picture but leaves the button
        // clear. Stretch replaces the zero size with the card's.
        item.fog = Picture(go, "Veil", "ui/panel", 0, 0, 0, 0);
        item.fog.RectTransform.Stretch();
        item.fog.Color = Veil;
        // A child of the veil, so it shows and hides with it. Centred heights run upwards: 40
        // above the middle is 105 from the top, over the icon.
        Picture(item.fog.GameObject, "Lock", "ui/lock", 0, 40, 56, 68, centred: true).Color = new Color(1, 1, 1, 0.9f);

        item.button = Picture(go, "Button", "ui/button-small", Width / 2, 244, 204, 84);
        item.priceButton = Pressable(item.button);
        var face = item.button.GameObject;

        item.valueText = Label(face, "Value", "", CaptionSize + 2, 0, 4, 184, 60, bold: true, centred: true);

        // Groups the coin with its price so both can be switched together; it fills the same area
        // as the plain value text.
        var coins = face.CreateChild("Coins", isUi: true);
        PlaceCentred(coins.RectTransform!, 0, 4, 184, 60);
        Picture(coins, "Coin", "ui/coin", -58, 0, 50, 50, centred: true);
        item.coinText = Label(coins, "Price", "", CaptionSize + 4, 24, 0, 120, 60, bold: true, centred: true);

        item.ads = Picture(face, "Video", "ui/video-badge", -62, 4, 58, 46, centred: true).GameObject;
        item.grimace = Badge(face, "Grimace", "food/Grimace", "wardrobe.badgeShop");
        item.xmas = Badge(face, "Winter", "food/PineCake", "wardrobe.badgeGift");
        return item;
    }

    // A badge on the button: a small picture and a word beside it.
    private static GameObject Badge(GameObject face, string name, string sprite, string caption)
    {
        var badge = face.CreateChild(name, isUi: true);
        PlaceCentred(badge.RectTransform!, 0, 4, 184, 60);
        Picture(badge, "Icon", sprite, -52, 0, 56, 56, centred: true);
        Label(badge, "Caption", caption, CaptionSize + 2, 22, 0, 110, 60, bold: true, centred: true);
        // Starts hidden, so a card shows no badge until one is switched on.
        badge.SetActive(false);
        return badge;
    }
}
