using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Tanghulu;

/// <summary>One slot of the candy shop's list: the kind's picture, and the lock with its price when locked.</summary>
public sealed class ShopItem : Component
{
    public Image bg = null!;
    public Image icon = null!;
    public GameObject fog = null!;
    public Text coinText = null!;
    public Shop shop = null!;

    private int _id;

    /// <summary>The index in the shop's list that this slot shows.</summary>
    public int Id => _id;

    public void Show(int id, Color bgAvt, Sprite? avt, int current, int coin, Color color)
    {
        _id = id;
        bg.Color = bgAvt;
        icon.Sprite = avt;
        bool locked = current <= 0 && coin > 0;
        fog.SetActive(locked);
        if (!locked) return;
        coinText.Value = coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        coinText.Color = color;
    }
}
