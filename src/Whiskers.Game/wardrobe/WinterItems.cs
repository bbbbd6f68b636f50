namespace Clothes.Data;

/// <summary>The winter theme, skins and hats: owned from the first start and never shown locked.</summary>
public static class WinterItems
{
    public static readonly BodyType[] Bodies = [BodyType.Gift, BodyType.SantaClause, BodyType.Pine, BodyType.Goblin];

    public static readonly HatType[] Hats = [HatType.Noel1Santa, HatType.Noel2, HatType.Noel3, HatType.Noel4, HatType.Noel5, HatType.Noel6Goblin];

    public static bool Contains(BodyType type) => Array.IndexOf(Bodies, type) >= 0;

    public static bool Contains(HatType type) => Array.IndexOf(Hats, type) >= 0;
}
