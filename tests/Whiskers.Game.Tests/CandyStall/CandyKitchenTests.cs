using System.Numerics;
using Tanghulu;
using StallKitchen = Tanghulu.Kitchen;
using StallShop = Tanghulu.Shop;
using Whiskers.Game.Tests.Home;

namespace Whiskers.Game.Tests.CandyStall;

public class CandyKitchenTests
{
    private static CandyStallFixture InKitchen(params CandyType[] stick)
    {
        var f = new CandyStallFixture();
        f.Stall.candies.Clear();
        foreach (var kind in stick) f.Stall.candies.Add(f.Shop.CandyData[(int)kind]);
        f.Stall.OpenKitchen();
        f.Run(2.5f);
        Assert.True(f.Kitchen.GameObject.ActiveSelf);
        return f;
    }

    private static void Hold(CandyStallFixture f, KitchenItem item, float seconds)
    {
        var at = CandyStallFixture.Centre(item.Transform);
        f.Engine.Input.Press(at);
        f.Run(seconds);
        f.Engine.Input.Release(at);
        f.Engine.Frame(HomeFixture.Dt);
    }

    [Fact]
    public void Letting_go_of_the_jar_while_it_tips_pours_no_sugar()
    {
        var f = InKitchen(CandyType.Apple, CandyType.Apple, CandyType.Apple, CandyType.Apple);
        Hold(f, f.Kitchen.sugarItem, 0.3f);
        f.Run(1f);
        Assert.Equal(0f, f.Kitchen.SugarLevel);
    }

    [Fact]
    public void Sugar_pouring_resumes_from_where_it_stopped_and_then_the_water_is_next()
    {
        var f = InKitchen(CandyType.Apple, CandyType.Apple, CandyType.Apple, CandyType.Apple);
        Hold(f, f.Kitchen.waterItem, 1.5f);
        Assert.Equal(0f, f.Kitchen.WaterFill);
        Hold(f, f.Kitchen.sugarItem, 0.5f + 1.1f);
        float half = f.Kitchen.SugarLevel;
        Assert.InRange(half, 190f, 240f);
        Hold(f, f.Kitchen.sugarItem, 0.5f + 0.5f);
        Assert.InRange(f.Kitchen.SugarLevel, half + 80f, half + 120f);
        Assert.Equal(StallKitchen.State.Sugar, f.Kitchen.CurrentState);
        Hold(f, f.Kitchen.sugarItem, 2f);
        Assert.Equal(StallKitchen.SugarHeight, f.Kitchen.SugarLevel);
        Assert.Equal(StallKitchen.State.Water, f.Kitchen.CurrentState);
        Hold(f, f.Kitchen.waterItem, 1.7f);
        Assert.Equal(StallKitchen.State.Boiling, f.Kitchen.CurrentState);
    }

    [Fact]
    public void Rolling_coats_from_the_top_piece_down_and_a_stick_held_still_coats_nothing()
    {
        var f = InKitchen(CandyType.BlueBerry, CandyType.BlueBerry, CandyType.BlueBerry, CandyType.BlueBerry,
            CandyType.BlueBerry, CandyType.BlueBerry, CandyType.BlueBerry, CandyType.BlueBerry);
        Hold(f, f.Kitchen.sugarItem, 3f);
        Hold(f, f.Kitchen.waterItem, 1.7f);
        f.Press("Kitchen.ButtonKnob");
        f.Run(6f);
        Assert.True(f.Kitchen.candy.GameObject.ActiveSelf);

        var at = CandyStallFixture.Centre(f.Kitchen.candy) + new Vector2(0, 200);
        f.Engine.Input.Press(at);
        f.Engine.Frame(HomeFixture.Dt);
        // Swing right until the stick leans fully, then hold still: 30 degrees is not a coat.
        for (int i = 0; i < 12; i++) Move(f, ref at, 5);
        f.Run(1f);
        Assert.Equal(-StallKitchen.TiltTarget, f.Kitchen.Tilt);
        Assert.Equal(7, f.Kitchen.NextToCoat);
        Assert.False(f.Kitchen.candies[7].IsCoated);

        // Swinging back: the 30 degrees so far and 15 more make the first coat, on the top piece.
        for (int i = 0; i < 4; i++) Move(f, ref at, -5);
        Assert.False(f.Kitchen.candies[7].IsCoated);
        Move(f, ref at, -5);
        Assert.True(f.Kitchen.candies[7].IsCoated);
        for (int i = 0; i < 14; i++) Move(f, ref at, -5);
        Assert.False(f.Kitchen.candies[6].IsCoated);

        for (int swing = 0; swing < 12 && f.Kitchen.CurrentState != StallKitchen.State.Complete; swing++)
            for (int i = 0; i < 20; i++) Move(f, ref at, swing % 2 == 0 ? 5 : -5);
        Assert.Equal(StallKitchen.State.Complete, f.Kitchen.CurrentState);
        Assert.All(f.Kitchen.candies.Take(8), c => Assert.True(c.IsCoated));
    }

    private static void Move(CandyStallFixture f, ref Vector2 at, float dx)
    {
        at += new Vector2(dx, 0);
        f.Engine.Input.Move(at);
        f.Engine.Frame(HomeFixture.Dt);
    }
}
