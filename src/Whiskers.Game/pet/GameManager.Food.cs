using Data;
using Do;

namespace Manager;

// The pantry: counts loaded once at start and saved on every change.
public sealed partial class GameManager
{
    public const string KeyFood = "Food_{0}";
    public const int IceCreamPortion = 10;

    /// <summary>The food catalogue (scene data).</summary>
    public FoodData foodData = FoodData.Load();

    private readonly List<Food> _foods = new();

    /// <summary>The pantry in catalogue order.</summary>
    public IReadOnlyList<Food> Foods => _foods;

    /// <summary>The first record of that food, or null when the catalogue lacks it.</summary>
    public Food? GetFood(FoodType type)
    {
        for (int i = 0; i < _foods.Count; i++)
        {
            if (_foods[i].Type == type) return _foods[i];
        }
        return null;
    }

    /// <summary>One portion was eaten. Callers offer only foods with at least one in stock.</summary>
    public void FoodUse(FoodType type)
    {
        if (GetFood(type) is not { } food) return;
        food.current -= 1;
        MyPref.SetInt(FoodKey(type), food.current);
    }

    /// <summary>One portion was bought: ten scoops of ice cream, one of anything else.</summary>
    public void FoodBuy(FoodType type)
    {
        if (GetFood(type) is not { } food) return;
        food.current += type == FoodType.IceCream ? IceCreamPortion : 1;
        MyPref.SetInt(FoodKey(type), food.current);
    }

    private void FoodInitialize()
    {
        _foods.Clear();
        _foods.AddRange(foodData.foods);
        foreach (var food in _foods) food.current = MyPref.GetInt(FoodKey(food.Type), StartingStock(food.Type));
    }

    /// <summary>What a new player's pantry holds: three fries and a pizza.</summary>
    public static int StartingStock(FoodType type) => type switch
    {
        FoodType.Fries => 3,
        FoodType.Pizza => 1,
        _ => 0,
    };

    // Each food's key, made once (and only read after, from any engine's thread): a stock is saved at every
    // meal and every purchase.
    private static readonly Dictionary<FoodType, string> FoodKeys = Enum.GetValues<FoodType>().ToDictionary(t => t, NewFoodKey);

    private static string FoodKey(FoodType type) => FoodKeys.TryGetValue(type, out string? key) ? key : NewFoodKey(type);

    private static string NewFoodKey(FoodType type) => string.Format(System.Globalization.CultureInfo.InvariantCulture, KeyFood, type);
}
