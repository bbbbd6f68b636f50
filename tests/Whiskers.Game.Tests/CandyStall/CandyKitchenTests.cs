/*
 * Plays the stall's kitchen through the pointer, from pouring sugar and water to rolling the stick
 * in syrup. InKitchen loads the stall, puts a chosen stick in it and opens the kitchen without
 * going through the shop. Each test then keeps the kitchen's own order: hold the sugar, hold the
 * water, press the knob, wait for the stick, swing it. Hold serves the pouring steps and Move the
 * swings, and both run real frames, so the results depend on simulated seconds. Shown and IsWithin
 * inspect the object tree for what a player would read or touch.
 */
using System.Numerics;
using Do;
using Tanghulu;
using StallKitchen = Tanghulu.Kitchen;
using StallShop = Tanghulu.Shop;
using Whiskers.Game.Tests.Home;

namespace Whiskers.Game.Tests.CandyStall;

public class CandyKitchenTests
{
    /// <summary>
    /// The stick is written straight into the stall's list before OpenKitchen, so a test can use
    /// fewer pieces than the shop would call full. CandyData is indexed by the numeric value of
    /// CandyType.
    /// </summary>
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

    /// <summary>
    /// The point is taken once, before the press, and used again for the release, so an item that
    /// moves while held does not drag the pointer along. The extra frame lets the game see the
    /// release before the caller asserts.
    /// </summary>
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
        // A hold of 0.3 seconds ends inside the half second that the next test allows for tipping.
        // The second that follows shows that nothing pours late either.
        Hold(f, f.Kitchen.sugarItem, 0.3f);
        f.Run(1f);
        Assert.Equal(0f, f.Kitchen.SugarLevel);
    }

    [Fact]
    public void Sugar_pouring_resumes_from_where_it_stopped_and_then_the_water_is_next()
    {
        var f = InKitchen(CandyType.Apple, CandyType.Apple, CandyType.Apple, CandyType.Apple);
        // Water is tried out of turn first: while the sugar is not finished, even a long hold
        // leaves it at zero.
        Hold(f, f.Kitchen.waterItem, 1.5f);
        Assert.Equal(0f, f.Kitchen.WaterFill);
        // Half a second goes on tipping and 1.1 seconds on pouring. The range fits a flow of about
        // 200 a second, which gives 220 here and 100 for the half second of pouring below.
        Hold(f, f.Kitchen.sugarItem, 0.5f + 1.1f);
        float half = f.Kitchen.SugarLevel;
        Assert.InRange(half, 190f, 240f);
        // Each new hold pays for the tipping again, so only the second half second adds sugar, on
        // top of the level already reached.
        Hold(f, f.Kitchen.sugarItem, 0.5f + 0.5f);
        Assert.InRange(f.Kitchen.SugarLevel, half + 80f, half + 120f);
        Assert.Equal(StallKitchen.State.Sugar, f.Kitchen.CurrentState);
        // The hold is longer than the remaining sugar needs; exact equality shows that the level
        // stops at SugarHeight instead of running past it.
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

        // The stick is gripped 200 above its centre. From here on this variable is the pointer's
        // position, carried from one Move to the next.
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
        // Four steps back are one too few. If the fifth completes the missing 15 degrees, a step
        // of 5 is worth 3 degrees, and the count stands at 42 of 45 here.
        Assert.False(f.Kitchen.candies[7].IsCoated);
        Move(f, ref at, -5);
        Assert.True(f.Kitchen.candies[7].IsCoated);
        // Fourteen more steps make 14 x 3 = 42 degrees, again one step short of the 45 that the
        // next piece down needs.
        for (int i = 0; i < 14; i++) Move(f, ref at, -5);
        Assert.False(f.Kitchen.candies[6].IsCoated);

        // Twenty steps carry the stick from one limit to the other. The cap of 12 swings makes a
        // stick that never completes fail the assertion below instead of looping forever.
        for (int swing = 0; swing < 12 && f.Kitchen.CurrentState != StallKitchen.State.Complete; swing++)
            for (int i = 0; i < 20; i++) Move(f, ref at, swing % 2 == 0 ? 5 : -5);
        Assert.Equal(StallKitchen.State.Complete, f.Kitchen.CurrentState);
        Assert.All(f.Kitchen.candies.Take(8), c => Assert.True(c.IsCoated));
    }

    [Fact]
    public void The_syrup_banner_stays_while_the_stick_is_rolled_and_the_ready_panel_shows_alone()
    {
        var f = InKitchen(CandyType.Apple, CandyType.Apple);
        Hold(f, f.Kitchen.sugarItem, 3f);
        Hold(f, f.Kitchen.waterItem, 1.7f);
        f.Press("Kitchen.ButtonKnob");
        f.Run(6f);
        var title = f.Kitchen.titleText.GameObject.Parent!;
        Assert.True(f.Kitchen.candy.GameObject.ActiveSelf, "the stick is not out yet");
        Assert.True(f.Kitchen.perfect.GameObject.ActiveSelf, "the banner went before the stick was rolled");
        Assert.Equal(1f, f.Kitchen.perfect.Alpha, 3);

        var at = CandyStallFixture.Centre(f.Kitchen.candy) + new Vector2(0, 200);
        f.Engine.Input.Press(at);
        f.Engine.Frame(HomeFixture.Dt);
        // The banner is checked after each swing, including the one that completes the stick,
        // because the ready screen has not had its time to appear by then.
        for (int swing = 0; swing < 8 && f.Kitchen.CurrentState != StallKitchen.State.Complete; swing++)
        {
            for (int i = 0; i < 20; i++) Move(f, ref at, swing % 2 == 0 ? 5 : -5);
            Assert.True(f.Kitchen.perfect.GameObject.ActiveInHierarchy, "the banner went while the stick was rolled");
        }
        f.Engine.Input.Release(at);
        f.Run(5f);
        Assert.True(f.Kitchen.completeTitle.ActiveInHierarchy);
        // The ready screen lies over the kitchen's title and banner: what is on top there is the ready screen.
        foreach (var behind in new[] { title, f.Kitchen.perfect.GameObject })
        {
            // The title and banner may still be active underneath, so their own flags would prove
            // nothing. A raycast at their centres tells which object really lies on top there.
            var hit = f.Engine.Events.Raycast(CandyStallFixture.Centre(behind.Transform));
            Assert.True(hit != null && IsWithin(hit, f.Kitchen.complete), $"{behind.Name} shows through the ready screen ({hit?.Path})");
        }

        // The next stick starts in a kitchen with its title and no banner.
        f.Press("Kitchen.ButtonComplete");
        // The same stall opens its kitchen a second time, so the title object kept from the first
        // round is still the one to check, and anything left over from that round would show.
        f.Stall.OpenKitchen();
        f.Run(2.5f);
        Assert.True(title.ActiveInHierarchy);
        Assert.False(f.Kitchen.perfect.GameObject.ActiveSelf);
    }

    // The games list calls the game "Candy Stall"; the kitchen's headings, rolling and ready, call it so too.
    [Theory]
    [InlineData(Language.Eng)]
    [InlineData(Language.Vie)]
    public void The_rolling_and_ready_headings_name_the_game_as_the_games_list_does(Language language)
    {
        var f = InKitchen(CandyType.Apple);
        Texts.Select(language);
        // Read after the language is selected, so the expected name is in the language under test.
        string name = Texts.Get("games.stall");
        Hold(f, f.Kitchen.sugarItem, 3f);
        Hold(f, f.Kitchen.waterItem, 1.7f);
        f.Press("Kitchen.ButtonKnob");
        f.Run(6f);
        Assert.True(f.Kitchen.candy.GameObject.ActiveSelf, "the stick is not out yet");
        Assert.Contains(name, Shown(f.Kitchen.titleText.GameObject.Parent!));

        var at = CandyStallFixture.Centre(f.Kitchen.candy) + new Vector2(0, 200);
        f.Engine.Input.Press(at);
        f.Engine.Frame(HomeFixture.Dt);
        for (int swing = 0; swing < 4 && f.Kitchen.CurrentState != StallKitchen.State.Complete; swing++)
            for (int i = 0; i < 20; i++) Move(f, ref at, swing % 2 == 0 ? 5 : -5);
        f.Engine.Input.Release(at);
        f.Run(5f);
        Assert.True(f.Kitchen.completeTitle.ActiveInHierarchy, "the ready heading is not shown");
        Assert.Contains(name, Shown(f.Kitchen.completeTitle));
    }

    /// <summary>
    /// Texts that are inactive or disabled are dropped, so a hidden heading cannot satisfy a test.
    /// Since a list is returned, Assert.Contains looks for a text equal to the whole name, not for
    /// one that merely includes it.
    /// </summary>
    private static List<string> Shown(Whiskers.Platform.GameObject root)
    {
        var texts = new List<Whiskers.Platform.UI.Text>();
        root.GetComponentsInChildren(texts);
        return texts.Where(t => t.IsActiveAndEnabled).Select(t => t.Value).ToList();
    }

    /// <summary>
    /// Climbs the parents from the object itself, so the root counts as within itself; running out
    /// of parents means it lies elsewhere.
    /// </summary>
    private static bool IsWithin(Whiskers.Platform.GameObject go, Whiskers.Platform.GameObject root)
    {
        for (var o = go; o != null; o = o.Parent)
        {
            if (o == root) return true;
        }
        return false;
    }

    /// <summary>
    /// The position is passed by reference so that steps add up across calls. Each step gets a
    /// frame of its own, which makes a swing a series of small moves and not one jump.
    /// </summary>
    private static void Move(CandyStallFixture f, ref Vector2 at, float dx)
    {
        at += new Vector2(dx, 0);
        f.Engine.Input.Move(at);
        f.Engine.Frame(HomeFixture.Dt);
    }
}
