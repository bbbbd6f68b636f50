namespace Clothes.Data;

/// <summary>The skins; the names are part of the saved keys (Clothes_Body_Grimace) and of the skeleton names.</summary>
public enum BodyType
{
    PurpleBanana = 0, Grimace = 1, Coca = 2, Pepsi = 3, Pumpkin = 4, Avocado = 5, Tomato = 6, Watermelon = 7,
    Apple = 8, Banana = 9, Hamburger = 10, HotDog = 11, SantaClause = 12, Gift = 13, Goblin = 14, Pine = 15,
}
