using Whiskers.Platform.Graphics;

namespace Data;

/// <summary>One food of the pantry. The record is shared: a change of <see cref="current"/> is seen by every holder.</summary>
public sealed class Food
{
    public string Name = "";
    public FoodType Type;

    /// <summary>How many the player owns.</summary>
    public int current;

    public Sprite Sprite = null!;

    /// <summary>Coins for one portion in the shop.</summary>
    public int Price;

    /// <summary>Satiety points that eating one adds.</summary>
    public int Ability;
}
