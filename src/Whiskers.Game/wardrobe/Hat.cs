using Whiskers.Platform.Graphics;

namespace Clothes.Data;

/// <summary>One hat of the wardrobe; <see cref="stateType"/> carries its ownership at run time.</summary>
public sealed class Hat
{
    /// <summary>The slot of the cat's skeleton that shows the hat.</summary>
    public const string Slot = "TURNON-hat";
    public const string AttachmentPrefix = "cat_hat/";

    public string name = "";
    public HatType hatType;
    public StateType stateType;
    public PriceType priceType;
    public int price;
    public Sprite? icon;
    public string iconName = "";

    /// <summary>The attachment in the cat's skeleton is "cat_hat/" + this; empty for no hat.</summary>
    public string skinName = "";
}
