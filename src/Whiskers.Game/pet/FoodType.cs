/*
 * Identifies foods in the catalogue, the pantry and the saved stock. Renaming a member changes its
 * key, so the saved count is no longer found and StartingStock applies; display order comes from
 * the catalogue, not from these numbers.
 */
namespace Data;

/// <summary>Every food the game knows; the names are part of the saved keys (Food_Egg).</summary>
public enum FoodType
{
    Grimace = 0, NoGrimace = 1, Chili = 2, Egg = 3, Sausages = 4, Fries = 5, Strawberry = 6, Apple = 7,
    Orange = 8, VegetableSoup = 9, Ramen = 10, Sandwich = 11, Pizza = 12, Burger = 13, SleepingPills = 14,
    MaxEnergy = 15, Tacos = 16, Blueberry = 17, Banana = 18, Pineapple = 19, Watermelon = 20, AppleJuice = 21,
    BlueberryJuice = 22, LemonJuice = 23, OrangeJuice = 24, PineappleJuice = 25, StrawberryJuice = 26,
    WatermelonJuice = 27, Carrot = 28, ChickenSoup = 29, MatzoBallSoup = 30, PotatoSoup = 31, Pho = 32,
    Cauliflower = 33, Corn = 34, Cucumber = 35, Eggplant = 36, Potato = 37, IceCream = 38, SantaClause = 39,
    Cane = 40, IceCreamCup = 41, PineCake = 42, SnowManCake = 43,
}
