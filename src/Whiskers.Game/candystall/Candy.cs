using Whiskers.Platform.Graphics;

namespace Tanghulu;

/// <summary>One kind of piece: its pictures, its unlock price and whether the player may use it now.</summary>
public sealed class Candy
{
    public string name = "";
    public CandyType type = CandyType.None;
    public Sprite? iconShop;
    public Sprite? icon;
    public Sprite? bound;

    /// <summary>1 = usable, 0 = locked; filled when the shop reads the saved unlocks.</summary>
    public int current;

    /// <summary>Coins to unlock; 0 or less means free.</summary>
    public int price;

    public bool IsUsable => current > 0 || price <= 0;

    /// <summary>A blueberry is the one small piece: half a place on a stick and spaced closer.</summary>
    public bool IsSmall => type == CandyType.BlueBerry;
}
