namespace Clothes.Data;

/// <summary>The hats; the names are part of the saved keys (Clothes_Hat_Cap).</summary>
public enum HatType
{
    None = 0, Pumpkin = 1, Cap = 2, Pinwheel = 3, Magic = 4, Mario = 5, Noel = 6, Worker = 7, Police = 8,
    Conical = 9, Hair1 = 10, Hair2 = 11, Hair3 = 12, Hair4 = 13, Noel1Santa = 14, Noel2 = 15, Noel3 = 16,
    Noel4 = 17, Noel5 = 18, Noel6Goblin = 19,
}
