/*
 * Checks the pantry that GameManager keeps, from its starting portions through buying, eating and
 * saving, and the food catalogue behind it. Portions are read from the running game, from the
 * store, or from a game restarted on what was saved.
 */
using Data;
using Whiskers.Content.Painting;

namespace Whiskers.Game.Tests.Pet;

public sealed class FoodTests
{
    [Fact]
    public void A_new_pantry_holds_three_fries_and_one_pizza_and_nothing_else()
    {
        var world = PetWorld.Start();

        Assert.All(world.Game.Foods, food => Assert.Equal(food.Type switch { FoodType.Fries => 3, FoodType.Pizza => 1, _ => 0 }, food.current));
        Assert.Equal(new[] { FoodType.Grimace, FoodType.NoGrimace }, world.Game.Foods.Take(2).Select(f => f.Type));
    }

    [Theory]
    [InlineData(FoodType.IceCream, 10)]
    [InlineData(FoodType.Egg, 1)]
    [InlineData(FoodType.Fries, 4)]
    public void Buying_adds_a_portion_and_a_restart_keeps_it(FoodType type, int expected)
    {
        var world = PetWorld.Start();
        world.Game.FoodBuy(type);

        // The new pantry's 3 fries become 4 and its 0 eggs become 1, while one purchase of ice
        // cream adds 10.
        var reopened = world.Restart(TimeSpan.FromHours(1));

        Assert.Equal(expected, reopened.Game.GetFood(type)!.current);
    }

    [Fact]
    public void Using_a_food_takes_one_and_is_saved_at_once()
    {
        var world = PetWorld.Start();
        world.Game.FoodUse(FoodType.Fries);

        Assert.Equal(2, world.Game.GetFood(FoodType.Fries)!.current);
        // No frame has run since the food was used, so the save must come from FoodUse itself.
        Assert.False(world.Store.IsDirty);
        Assert.Equal(2, world.Stored("Food_Fries"));
    }

    [Fact]
    public void A_food_the_catalogue_lacks_is_not_found_and_buying_it_changes_nothing()
    {
        // The entry is removed before the pet wakes, so its pantry is built without oranges.
        var world = PetWorld.Start(adjust: game => game.foodData.foods.RemoveAll(f => f.Type == FoodType.Orange));

        Assert.Null(world.Game.GetFood(FoodType.Orange));
        world.Game.FoodBuy(FoodType.Orange);
        Assert.Null(world.Stored("Food_Orange"));
    }

    [Fact]
    public void The_catalogue_offers_every_food_once_each_with_its_own_picture()
    {
        var foods = FoodData.Load().foods;

        Assert.Equal(Enum.GetValues<FoodType>().Order(), foods.Select(f => f.Type).Order());
        Assert.All(foods, food =>
        {
            Assert.Equal(FoodArt.SpriteName(food.Type.ToString()), food.Sprite.Name);
            Assert.True(SpriteCatalog.Default.Contains(food.Sprite.Name), food.Sprite.Name);
            Assert.False(string.IsNullOrWhiteSpace(food.Name), food.Type.ToString());
        });
        // The painter's list must follow the enum's order too, as this comparison is not sorted.
        Assert.Equal(Enum.GetNames<FoodType>(), FoodArt.Foods);
    }
}
