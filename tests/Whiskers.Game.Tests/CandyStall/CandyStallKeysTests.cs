/*
 * Plays the stall with keyboard and gamepad, screen by screen and then as one whole round from the
 * house. Tap and Hold send keys to the engine and run frames, and FocusOn walks the focus ring to
 * a control with Tab. InKitchen, Rolling and Eating are shortcuts that put a test at the start of
 * one screen with a chosen stick. The last test uses none of these shortcuts, so it also covers
 * the passages between screens. What Enter does depends on the screen and on where the ring is, so
 * most steps check the state before the next key.
 */
using Do;
using Tanghulu;
using Whiskers.Game.Tests.Home;
using Whiskers.Platform;
using Whiskers.Platform.Input;
using Whiskers.Platform.UI;
using StallKitchen = Tanghulu.Kitchen;

namespace Whiskers.Game.Tests.CandyStall;

/// <summary>
/// The stall without a mouse: the arrows choose a treat in the shop and Enter skewers it; Enter held pours in
/// the kitchen, the arrows held swing the stick; Enter lifts a stick to the cat's mouth on the stream.
/// </summary>
public sealed class CandyStallKeysTests
{
    private static void Tap(CandyStallFixture f, Key key, float after = 0.1f) => Tap(f.House, key, after);

    /// <summary>
    /// Time runs after the tap because the key's effect, such as a panel growing in, needs frames;
    /// callers pass a longer wait where a screen has to change.
    /// </summary>
    private static void Tap(HomeFixture h, Key key, float after = 0.1f)
    {
        h.Engine.Keyboard.Tap(key);
        h.Run(after);
    }

    private static void Hold(CandyStallFixture f, Key key, float seconds) => Hold(f.House, key, seconds);

    /// <summary>
    /// The key is down for the whole run, and one more frame after the release lets the game notice
    /// it before anything is asserted.
    /// </summary>
    private static void Hold(HomeFixture h, Key key, float seconds)
    {
        h.Engine.Keyboard.Press(key);
        h.Run(seconds);
        h.Engine.Keyboard.Release(key);
        h.Engine.Frame(HomeFixture.Dt);
    }

    // ---- the shop ----

    [Theory]
    [InlineData("R", 0, 0)]
    [InlineData("R R R R", 3, 0)]
    [InlineData("R R R R R R", 3, 2)]
    [InlineData("R R L", 0, 0)]
    [InlineData("R L", 0, -1)]
    [InlineData("R L L R R", 2, -2)]
    public void The_arrows_move_the_ring_over_the_slots_and_turn_the_page_past_an_end(string keys, int slot, int firstShown)
    {
        // The first arrow only puts the ring on slot 0. In "R L L R R" the two lefts then turn two
        // pages back with the ring still on slot 0, and the two rights move it to slot 2, which
        // leaves the first shown treat at -2.
        var f = new CandyStallFixture();
        f.OpenShopWith(QuestType.Anything);
        foreach (var k in keys.Split(' ')) Tap(f, k == "R" ? Key.Right : Key.Left);
        Assert.Equal(slot, f.Shop.FocusedSlot);
        int count = f.Shop.candies.Count;
        // The remainder of a negative number is negative in C#, so the count is added first: -2
        // becomes the last treat but one.
        Assert.Equal((firstShown + count) % count, f.Shop.items[0].Id);
        Assert.Equal(0, f.Shop.PiecesOnStick);
    }

    /// <summary>
    /// Each row carries the press as an action, so one test body covers two keys and a pad button.
    /// The pad's press and release come with no frame between them.
    /// </summary>
    public static TheoryData<string, Action<Engine>> Presses => new()
    {
        { "Enter", e => e.Keyboard.Tap(Key.Enter) },
        { "Space", e => e.Keyboard.Tap(Key.Space) },
        { "the pad's A", e => { e.Gamepad.Press(GamepadButton.A); e.Gamepad.Release(GamepadButton.A); } },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_puts_the_ringed_treat_on_the_stick_and_four_send_it_to_the_kitchen(string name, Action<Engine> press)
    {
        var f = new CandyStallFixture();
        f.OpenShopWith(QuestType.Anything);
        Tap(f, Key.Right);
        // The second arrow moves the ring from slot 0 to slot 1, the slot read on the next line.
        Tap(f, Key.Right);
        var chosen = f.Shop.candies[f.Shop.items[1].Id];
        // No arrow is pressed between the rounds, so the ring must stay on the same treat after
        // each piece.
        for (int i = 1; i <= 4; i++)
        {
            press(f.Engine);
            f.Run(0.2f);
            Assert.True(i == f.Shop.PiecesOnStick, $"{name} number {i} left {f.Shop.PiecesOnStick} pieces on the stick");
        }
        // Assert.Same compares references: each piece has to be the ringed treat's own data
        // object, not one that looks alike.
        Assert.All(f.Stall.candies, c => Assert.Same(chosen, c));
        Assert.True(f.Shop.IsComplete);
        // Once the stick is full the ring is gone, so no treat is left for a further press to act
        // on.
        Assert.Null(f.Engine.Events.Keys.Focus);
        f.Run(4f);
        Assert.True(f.Kitchen.GameObject.ActiveSelf, "the full stick did not go to the kitchen");
    }

    [Fact]
    public void Enter_on_a_locked_treat_opens_its_panel_whose_Enter_buys_it_and_the_ring_comes_back_to_it()
    {
        var f = new CandyStallFixture();
        f.OpenShopWith(QuestType.Carrot);
        var buyPanel = f.Shop.buy.Parent!.GameObject;
        // With no ring on screen yet, the first Enter only places it on slot 0; the second one
        // acts on the treat.
        Tap(f, Key.Enter);
        Assert.Equal(0, f.Shop.FocusedSlot);
        Tap(f, Key.Enter, 0.5f);
        Assert.True(buyPanel.ActiveSelf, "the locked carrot's panel did not open");
        Assert.Equal(0, f.Shop.PiecesOnStick);
        // Escape closes the panel without buying and puts the ring back on the slot it came from.
        Tap(f, Key.Escape);
        Assert.False(buyPanel.ActiveSelf);
        Assert.Equal(0, f.Shop.FocusedSlot);

        int coins = GameUtils.Coin;
        Tap(f, Key.Enter, 0.5f);
        Assert.True(buyPanel.ActiveSelf, "the panel did not open again");
        // The ring is on the panel's coin button by now, so this Enter pays for the carrot.
        Tap(f, Key.Enter);
        Assert.False(buyPanel.ActiveSelf, "Enter did not buy the carrot");
        var carrot = f.Shop.CandyData[(int)CandyType.Carrot];
        Assert.Equal(coins - carrot.price, GameUtils.Coin);
        // The check goes from the ringed slot to its Id and from there to the treat, so it holds
        // whichever slot shows the carrot after the purchase.
        Assert.Same(carrot, f.Shop.candies[f.Shop.items[f.Shop.FocusedSlot].Id]);
        Tap(f, Key.Enter);
        // The same key that opened the panel now skewers, because the carrot is unlocked.
        // Assert.Single also proves that earlier presses added nothing.
        Assert.Same(carrot, Assert.Single(f.Stall.candies));
    }

    /// <summary>
    /// Each row has a label for the failure message, a way to open a panel and the name of the
    /// control that should receive the ring. The first row opens the panel by a direct call, so the
    /// ring has to move without any key press.
    /// </summary>
    public static TheoryData<string, Action<Tanghulu.Shop, Engine>, string> PanelsOverTheRing => new()
    {
        { "a locked treat's panel", (shop, _) => shop.OnClickItem(shop.items[0].Id), "ButtonCoin" },
        { "Enter on a locked treat", (_, e) => e.Keyboard.Tap(Key.Enter), "ButtonCoin" },
        { "the quit question", (_, e) => e.Keyboard.Tap(Key.Escape), "ButtonAcceptQuit" },
    };

    /// <summary>The stall's panels grow in from nothing: the ring waits for them and goes in, not to the back button above them.</summary>
    [Theory]
    [MemberData(nameof(PanelsOverTheRing))]
    public void A_panel_opening_over_the_ring_takes_it_and_Escape_brings_it_back(string panel, Action<Tanghulu.Shop, Engine> open, string entry)
    {
        var f = new CandyStallFixture();
        f.OpenShopWith(QuestType.Carrot);
        // The ring must be in the shop before the panel opens, or there would be no slot for
        // Escape to bring it back to.
        Tap(f, Key.Right);
        Assert.Equal(0, f.Shop.FocusedSlot);
        open(f.Shop, f.Engine);
        f.Run(0.5f);
        // A plain condition is used so that the message can say where the ring went instead,
        // including nowhere.
        Assert.True(entry == f.Engine.Events.Keys.Focus?.Name, $"{panel}: the ring is on {f.Engine.Events.Keys.Focus?.Path ?? "nothing"}");
        Tap(f, Key.Escape, 0.5f);
        Assert.True(0 == f.Shop.FocusedSlot, $"{panel}: after Escape the ring is on {f.Engine.Events.Keys.Focus?.Path ?? "nothing"}");
    }

    [Fact]
    public void With_the_ring_on_another_control_Enter_presses_that_control_and_skewers_nothing()
    {
        var f = new CandyStallFixture();
        f.OpenShopWith(QuestType.Anything);
        // The ring is moved off the treats with Tab; Enter must then follow the ring and not fall
        // back on the shop.
        FocusOn(f, "GameController.ButtonBack");
        Tap(f, Key.Enter, 0.5f);
        Assert.True(f.Stall.quit.GameObject.Parent!.ActiveSelf, "Enter did not press the ringed back button");
        Assert.Equal(0, f.Shop.PiecesOnStick);
    }

    // ---- the kitchen ----

    private static CandyStallFixture InKitchen(int pieces, CandyType kind = CandyType.Apple)
    {
        // Fills the stick with copies of one treat and opens the kitchen directly. The number of
        // pieces is not checked against what the shop would call full.
        var f = new CandyStallFixture();
        f.Stall.candies.Clear();
        for (int i = 0; i < pieces; i++) f.Stall.candies.Add(f.Shop.CandyData[(int)kind]);
        f.Stall.OpenKitchen();
        f.Run(2.5f);
        return f;
    }

    [Fact]
    public void Enter_held_pours_sugar_from_where_it_stopped_then_the_water_and_Enter_lights_the_stove()
    {
        var f = InKitchen(4);
        // Too short for the jar to finish tipping, so the level stays at zero.
        Hold(f, Key.Enter, 0.3f);
        Assert.Equal(0f, f.Kitchen.SugarLevel);
        // Half a second of tipping is followed by 1.1 seconds of pouring, the same timing and
        // range as with the pointer.
        Hold(f, Key.Enter, 0.5f + 1.1f);
        float half = f.Kitchen.SugarLevel;
        Assert.InRange(half, 190f, 240f);
        // An idle second after the release must not change the level.
        f.Run(1f);
        Assert.Equal(half, f.Kitchen.SugarLevel);
        // Space takes over where Enter stopped, so the two keys share one pour; two seconds are
        // enough to finish the sugar.
        Hold(f, Key.Space, 2f);
        Assert.Equal(StallKitchen.State.Water, f.Kitchen.CurrentState);
        Hold(f, Key.Enter, 1.7f);
        Assert.Equal(StallKitchen.State.Boiling, f.Kitchen.CurrentState);
        // The same key has a third meaning here: with the water in, a tap lights the stove.
        Tap(f, Key.Enter);
        Assert.Equal(StallKitchen.State.Candy, f.Kitchen.CurrentState);
    }

    private static CandyStallFixture Rolling(int pieces, CandyType kind)
    {
        var f = InKitchen(pieces, kind);
        // The key is let go between the holds: the first fills the sugar, the second the water,
        // and the tap then lights the stove. The six seconds after it cover the wait until the
        // stick comes out.
        Hold(f, Key.Enter, 3f);
        Hold(f, Key.Enter, 1.7f);
        Tap(f, Key.Enter, 6f);
        Assert.True(f.Kitchen.candy.GameObject.ActiveSelf, "the stick is not out to be rolled");
        return f;
    }

    [Fact]
    public void An_arrow_held_leans_the_stick_and_only_swinging_both_ways_coats_it_from_the_top_down()
    {
        var f = Rolling(8, CandyType.BlueBerry);
        // Leaning over and staying there is 30 degrees: no coat yet, however long it is held.
        Hold(f, Key.Right, 1f);
        // Holding again at the full lean turns the stick no further, so it adds nothing towards a
        // coat. The lean also outlasts the release, as the next assertion shows.
        Hold(f, Key.Right, 1f);
        Assert.Equal(-StallKitchen.TiltTarget, f.Kitchen.Tilt);
        Assert.Equal(7, f.Kitchen.NextToCoat);
        // Both arrows at once pull neither way.
        f.Engine.Keyboard.Press(Key.Left);
        f.Engine.Keyboard.Press(Key.Right);
        // Both keys are down for half a second, time enough for a single arrow to swing the stick
        // right across, as the hold to the left below does.
        f.Run(0.5f);
        f.Engine.Keyboard.Release(Key.Left);
        f.Engine.Keyboard.Release(Key.Right);
        f.Engine.Frame(HomeFixture.Dt);
        Assert.Equal(-StallKitchen.TiltTarget, f.Kitchen.Tilt);
        Assert.Equal(7, f.Kitchen.NextToCoat);
        // The swing back coats the top piece first.
        Hold(f, Key.Left, 0.5f);
        // The stick has gone from one limit to the other, which is more than a first coat needs.
        // Only the top piece and the bottom one are checked, as the pieces between may have been
        // reached or not.
        Assert.Equal(StallKitchen.TiltTarget, f.Kitchen.Tilt);
        Assert.True(f.Kitchen.candies[7].IsCoated);
        Assert.False(f.Kitchen.candies[0].IsCoated);
        // The last swing went left, so the even rounds start to the right. The cap turns a stick
        // that never completes into a failed assertion instead of an endless loop.
        for (int swing = 0; swing < 16 && f.Kitchen.CurrentState != StallKitchen.State.Complete; swing++)
            Hold(f, swing % 2 == 0 ? Key.Right : Key.Left, 0.4f);
        Assert.Equal(StallKitchen.State.Complete, f.Kitchen.CurrentState);
        Assert.All(f.Kitchen.candies.Take(8), c => Assert.True(c.IsCoated));
    }

    // ---- the stream ----

    private static CandyStallFixture Eating(int pieces)
    {
        // The request is accepted in the shop, then the stick is replaced and the eating started
        // by hand, without the kitchen. Any piece fulfils this request, so the first bite pays it.
        var f = new CandyStallFixture();
        f.OpenShopWith(QuestType.Anything);
        f.Stall.candies.Clear();
        for (int i = 0; i < pieces; i++) f.Stall.candies.Add(f.Shop.CandyData[(int)CandyType.Apple]);
        f.Shop.GameObject.SetActive(false);
        f.Stall.LiveStreamMukbang();
        f.Run(0.5f);
        return f;
    }

    [Fact]
    public void A_tap_of_Enter_lifts_the_stick_for_one_bite_and_it_goes_home()
    {
        var f = Eating(3);
        var stick = f.Live.liveStreamCandies[0];
        // Where the stick rests, kept so that its return after the bite can be checked.
        var home = stick.anchoredPosition;
        int coins = GameUtils.Coin;
        Tap(f, Key.Enter, 1.5f);
        Assert.Equal(2, stick.PiecesLeft);
        Assert.Equal(home, ((RectTransform)stick.Transform).AnchoredPosition);
        Assert.False(f.Live.IsKeyFeeding);
        // The first bite already pays the request, while the other stick keeps its three pieces.
        Assert.Equal(coins + LiveStream.QuestCoin, GameUtils.Coin);
        Assert.Equal(3, f.Live.liveStreamCandies[1].PiecesLeft);
        // A second tap goes on with the stick already begun.
        Tap(f, Key.Enter, 1.5f);
        Assert.Equal(1, stick.PiecesLeft);
    }

    [Fact]
    public void Enter_held_feeds_on_stick_after_stick_until_the_result_panel_whose_Enter_claims()
    {
        var f = Eating(2);
        f.Engine.Keyboard.Press(Key.Enter);
        // Enter stays down throughout, with no new press between bites or sticks. The limit of
        // 1200 frames ends the wait if the cat stops eating.
        for (int i = 0; i < 20 * 60 && !f.Live.complete.ActiveSelf; i++) f.Engine.Frame(HomeFixture.Dt);
        Assert.True(f.Live.complete.ActiveSelf, "the cat did not eat both sticks");
        Assert.All(f.Live.liveStreamCandies, s => Assert.Equal(0, s.PiecesLeft));
        // Enter is let go first so that the claim comes from a fresh press, and the coins are read
        // only then, because the request was paid during the eating.
        f.Engine.Keyboard.Release(Key.Enter);
        f.Run(0.2f);
        int coins = GameUtils.Coin;
        Tap(f, Key.Enter, 2f);
        Assert.False(f.Live.complete.ActiveSelf);
        Assert.Equal(coins + LiveStream.ClaimCoin, GameUtils.Coin);
    }

    // ---- a whole round ----

    [Fact]
    public void A_whole_round_of_the_stall_plays_with_the_keys_alone_from_the_house_and_back()
    {
        // The house is built directly, since CandyStallFixture would enter the stall by pressing
        // handlers and not by keys. The stall's scene has to be registered before its card is
        // chosen.
        var h = new HomeFixture();
        h.Engine.Scenes.Register(LoadingManager.SCENE_GAME_TANGHULU, CandyStallScene.Build);
        FocusOn(h, "HomeManager.ButtonPlay");
        Tap(h, Key.Enter, 0.5f);
        // Several cards share this handler; the argument 3 picks the stall's.
        FocusOn(h, "HomeManager.ButtonGame", 3);
        Tap(h, Key.Enter);
        h.WaitLoad();
        var stall = GameController.Instance ?? throw new InvalidOperationException("Enter on the stall's card did not open the stall.");
        var live = stall.liveStream;
        // A request any piece fulfils, so the round's coins are known.
        live.questData.quests.RemoveAll(q => q.type != QuestType.Anything);
        int coins = GameUtils.Coin;

        // No Tab is needed on the stream: Enter starts it, and after the wait the next Enter
        // accepts the request.
        Tap(h, Key.Enter, 7f);
        Assert.True(live.buttonQuest.ActiveInHierarchy, "no request on the stream");
        Tap(h, Key.Enter, 1f);
        Assert.True(stall.shop.GameObject.ActiveSelf, "the request did not lead to the shop");

        // One arrow puts the ring on slot 0, and four presses add its treat four times. That fills
        // the stick only with a treat that takes a whole place; four blueberries would fill half
        // of it.
        Tap(h, Key.Right);
        for (int i = 0; i < 4; i++) Tap(h, Key.Enter, 0.3f);
        h.Run(4f);
        var kitchen = stall.kitchen;
        Assert.True(kitchen.GameObject.ActiveSelf, "the stick did not go to the kitchen");

        // The pours and the lighting use the same holds and waits as Rolling, but on a stick that
        // came through the shop.
        Hold(h, Key.Enter, 3f);
        Hold(h, Key.Enter, 1.7f);
        Tap(h, Key.Enter, 6f);
        for (int swing = 0; swing < 12 && kitchen.CurrentState != StallKitchen.State.Complete; swing++)
            Hold(h, swing % 2 == 0 ? Key.Right : Key.Left, 0.4f);
        Assert.Equal(StallKitchen.State.Complete, kitchen.CurrentState);
        h.Run(5f);
        Assert.True(kitchen.completeButton.ActiveInHierarchy, "the ready stick has no button yet");
        Tap(h, Key.Enter, 0.5f);
        Assert.True(live.GameObject.ActiveSelf, "the ready stick did not go to the stream");

        // Each tap is one bite, with time for the stick to go home before the next. The loop stops
        // as soon as the result panel opens.
        for (int bite = 0; bite < 12 && !live.complete.ActiveSelf; bite++) Tap(h, Key.Enter, 1.5f);
        h.Run(3f);
        Assert.True(live.complete.ActiveSelf, "the cat did not eat every piece");
        Tap(h, Key.Enter, 2f);
        Assert.False(live.GameObject.ActiveSelf, "the claim did not return to the stall");
        // The round pays exactly twice: once for the request and once for the claim.
        Assert.Equal(coins + LiveStream.QuestCoin + LiveStream.ClaimCoin, GameUtils.Coin);

        // The rating panel may or may not be up. If it is, it takes one Escape of its own, so that
        // the next one asks to leave; the pattern also covers a missing instance.
        if (global::Home.Rate.Instance is { IsShown: true }) Tap(h, Key.Escape, 0.5f);
        Tap(h, Key.Escape, 0.5f);
        Assert.True(stall.quit.GameObject.Parent!.ActiveSelf, "Escape did not ask to leave");
        // The ring enters the quit question on its accept button, so Enter alone leaves the stall.
        Tap(h, Key.Enter);
        h.WaitLoad();
        Assert.NotNull(global::Home.HomeManager.Instance);
        Assert.Equal(coins + LiveStream.QuestCoin + LiveStream.ClaimCoin, GameUtils.Coin);
    }

    private static void FocusOn(CandyStallFixture f, string handler, object? argument = null) => FocusOn(f.House, handler, argument);

    /// <summary>Tab until the focus ring is on the control bound to <paramref name="handler"/>.</summary>
    private static void FocusOn(HomeFixture h, string handler, object? argument = null)
    {
        // The ring is examined before each Tab, so a control that already has it needs no key.
        // Handler and argument must both match, and a null argument matches only a binding without
        // one.
        for (int i = 0; i < 40; i++)
        {
            if (h.Engine.Events.Keys.Focus is { } focus && focus.GetComponent<IPointerBinding>() is { } b
                && b.HandlerName == handler && Equals(b.HandlerArgument, argument)) return;
            Tap(h, Key.Tab, 0.05f);
        }
        // Reached after 40 tabs without a match, so the test stops here instead of pressing Enter
        // on the wrong control.
        Assert.Fail($"Tab never reached {handler} {argument}");
    }
}
