/*
 * Crosses a table of video buttons with the possible answers and runs the same check on each pair.
 * A set-up method builds a fresh fixture, brings the game to where its button can be pressed, and
 * hands back the press and the reward check as functions. The test can therefore script the answer
 * after the set-up but before the press. Rewarded is read only after the run, and compares the
 * game with values fixed or captured during set-up.
 */
using Clothes.Data;
using Data;
using Do;
using Manager;
using Plugins;
using Tanghulu;
using Whiskers.Game.Tests.CandyStall;
using Whiskers.Game.Tests.Home;
using Whiskers.Game.Tests.Kitchen;
using Whiskers.Game.Tests.Living;
using Whiskers.Game.Tests.Wardrobe;
using Whiskers.Platform.Services;
using Need = Manager.StateType;

namespace Whiskers.Game.Tests.Services;

/// <summary>
/// Every video button of the game against every answer of the ad service, pressed through the pointer:
/// only a video watched to the end rewards, and every other answer leaves the game as it was and tells
/// the player why in a floating text.
/// </summary>
public sealed class VideoButtonTests
{
    /// <summary>
    /// The first four are scripted on the ad service; Offline scripts nothing and switches the
    /// network off instead.
    /// </summary>
    public enum Answer { Watched, ClosedEarly, Failed, NoneReady, Offline }

    /// <summary>A button set up to be pressed: the house it lives in, the press, and whether its reward came.</summary>
    private sealed record Prepared(HomeFixture House, Action Press, Func<bool> Rewarded);

    /// <summary>
    /// The values are functions, so a fixture is built only when its case runs, not when the cases
    /// are listed. The number given to ShopFood is the stock expected after the reward.
    /// </summary>
    private static readonly Dictionary<string, Func<Prepared>> Buttons = new()
    {
        ["Calm now"] = CalmNow,
        ["Energy"] = Energy,
        ["shop: purple shake"] = () => ShopFood(FoodType.Grimace, 1),
        ["shop: berry shake"] = () => ShopFood(FoodType.NoGrimace, 1),
        ["shop: ice cream"] = () => ShopFood(FoodType.IceCream, 10),
        ["Get 100 coins"] = GetCoins,
        ["sleeping pill"] = Pill,
        ["kitchen shake"] = KitchenShake,
        ["balloon"] = Balloon,
        ["wardrobe video skin"] = WardrobeSkin,
        ["candy unlock"] = CandyUnlock,
        ["video claim"] = VideoClaim,
    };

    /// <summary>
    /// Twelve buttons against five answers make 60 cases; a button added to the table gets its five
    /// without further work.
    /// </summary>
    public static TheoryData<string, Answer> Cases()
    {
        var cases = new TheoryData<string, Answer>();
        foreach (string button in Buttons.Keys)
            foreach (var answer in Enum.GetValues<Answer>()) cases.Add(button, answer);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_video_watched_to_the_end_rewards_and_any_other_answer_is_told(string button, Answer answer)
    {
        var prepared = Buttons[button]();
        var house = prepared.House;
        // Scripted after the set-up, whose own presses and waiting come first, and before the
        // press that asks for the video.
        Script(house, answer);

        prepared.Press();
        // The answer does not act at once, so time must pass before the reward or the floating
        // text can be checked.
        house.Run(6f);

        Assert.Equal(answer == Answer.Watched, prepared.Rewarded());
        // The expected text is looked up through MissText, so the wording can change without
        // touching this test.
        if (answer != Answer.Watched) Assert.Contains(Texts.Get(AdsManager.MissText(MissOf(answer))!), ShownTexts(house));
    }

    /// <summary>
    /// A value added to Answer needs a case here: without one nothing is scripted, and MissOf would
    /// take it for a missing network.
    /// </summary>
    private static void Script(HomeFixture house, Answer answer)
    {
        switch (answer)
        {
            case Answer.Watched: house.Ads.Script(AdOutcome.Success); break;
            case Answer.ClosedEarly: house.Ads.Script(AdOutcome.Cancel); break;
            case Answer.Failed: house.Ads.Script(AdOutcome.Fail); break;
            case Answer.NoneReady: house.Ads.Script(AdOutcome.None); break;
            case Answer.Offline: house.Network(false); break;
        }
    }

    /// <summary>
    /// The last arm serves Offline. Watched would fall into it too, but the caller asks only for
    /// the other answers.
    /// </summary>
    private static VideoMiss MissOf(Answer answer) => answer switch
    {
        Answer.ClosedEarly => VideoMiss.ClosedEarly,
        Answer.Failed => VideoMiss.Failed,
        Answer.NoneReady => VideoMiss.NoneReady,
        _ => VideoMiss.NoNetwork,
    };

    /// <summary>Every floating text shown since the house loaded (the pool keeps the last text of each line).</summary>
    private static List<string> ShownTexts(HomeFixture house)
    {
        var effects = new List<TextEffect>();
        // Inactive objects are included because a text may already have been switched off by the
        // end of the run.
        house.Engine.FindComponents(effects, includeInactive: true);
        return effects.Select(e => e.text.Value).ToList();
    }

    private static Prepared CalmNow()
    {
        var house = new HomeFixture();
        // Adds just what is missing to 100: from 30 it adds 70.
        house.Game.Angry(100 - house.Game.AngryCurrent);
        house.Home.Character.AngryMax();
        house.Run(8f);
        // Stops the case here if the pop-up with the button has not come up, as the press would
        // then prove nothing.
        Assert.True(house.Home.Character.revivalTimePopUp.ActiveSelf);
        return new(house, () => house.Press("Character.ButtonSkipRevival"), () => !house.Game.IsAngryMax);
    }

    private static Prepared Energy()
    {
        var house = new HomeFixture();
        // Lowers the first four needs, so that a need standing at 100 drops to 40 and has to be
        // refilled by the reward.
        for (int i = 0; i < 4; i++) house.Game.Addition((Need)i, -60);
        return new(house, () => house.Press("HomeManager.ButtonEnergy"), () => house.Game.states.All(s => s.current >= 100f));
    }

    private static Prepared ShopFood(FoodType type, int reward)
    {
        var house = new HomeFixture();
        house.Press("HomeManager.ButtonShop");
        house.Run(0.5f);
        int slot = house.Game.Foods.ToList().FindIndex(f => f.Type == type);
        var shop = house.Home.shop;
        // A page holds twelve slots, so slot 14 is on page 14 / 12 = 1. Turning the page belongs
        // to the press, and the reward check expects the stock to equal the reward exactly, which
        // means starting from none.
        return new(house, () =>
        {
            while (shop.Tab != slot / 12) house.Press("Shop.ButtonNextTab");
            house.Press("Shop.ButtonBuy", slot);
        }, () => house.Game.GetFood(type)!.current == reward);
    }

    private static Prepared GetCoins()
    {
        var house = new HomeFixture();
        house.Press("HomeManager.ButtonShop");
        house.Run(0.5f);
        house.Press("Shop.ButtonCoin");
        house.Run(0.5f);
        // Read just before the press is handed back, so only the reward can account for the 100
        // coins.
        int before = GameUtils.Coin;
        return new(house, () => house.Press("Shop.ButtonGetCoin"), () => GameUtils.Coin == before + 100);
    }

    private static Prepared Pill()
    {
        var house = new HomeFixture();
        // With no pill in stock the press has none to use up, and the lowered alertness makes the
        // refill visible.
        house.Game.GetFood(FoodType.SleepingPills)!.current = 0;
        house.Game.Addition(Need.Alertness, -60);
        house.Press("HomeManager.SwitchRoom", 3);
        return new(house, () => house.Press("BedRoom.ButtonSleepingPills"), () => house.Game.states[(int)Need.Alertness].current >= 100f);
    }

    private static Prepared KitchenShake()
    {
        var kitchen = new KitchenFixture();
        kitchen.Enter();
        kitchen.ShowFood(FoodType.Grimace);
        return new(kitchen.House, () => kitchen.House.Press("Kitchen.ButtonFood"), () => kitchen.Game.GetFood(FoodType.Grimace)!.current == 1);
    }

    private static Prepared Balloon()
    {
        var living = new LivingFixture();
        living.Press("LivingRoom.ButtonNext");
        return new(living.House, () => living.Press("LivingRoom.ItemClick"), () => living.Room.IsBalloon);
    }

    private static Prepared WardrobeSkin()
    {
        var wardrobe = new WardrobeHarness();
        wardrobe.Open();
        // The card is found by its body type, so the order of the wardrobe may change.
        int card = wardrobe.IndexOf(BodyType.Pumpkin);
        return new(wardrobe.Fixture, () => wardrobe.PressCard(wardrobe.Skins, card, button: true), () => wardrobe.Game.GetAdsBody(BodyType.Pumpkin) == 1);
    }

    private static Prepared CandyUnlock()
    {
        var stall = new CandyStallFixture();
        stall.OpenShopWith(QuestType.Anything);
        // FindIndex gives -1 when nothing is locked; the assertion then names the cause before the
        // index is used. The same index serves the selection and the reward check.
        int locked = stall.Shop.candies.FindIndex(c => !c.IsUsable);
        Assert.True(locked >= 0, "every candy is already usable");
        stall.Shop.OnClickItem(locked);
        stall.Run(0.5f);
        return new(stall.House, () => stall.Press("Shop.ButtonFree"), () => stall.Shop.candies[locked].IsUsable);
    }

    private static Prepared VideoClaim()
    {
        var stall = new CandyStallFixture();
        stall.OpenShopWith(QuestType.Anything);
        stall.Shop.GameObject.SetActive(false);
        stall.Stall.LiveStreamMukbang();
        // The closing panel is switched on by hand, so the live stream need not be played through
        // to reach the claim button.
        stall.Live.complete.SetActive(true);
        int before = GameUtils.Coin;
        return new(stall.House, () => stall.Press("LiveStream.ButtonClaimAds"), () => GameUtils.Coin == before + LiveStream.ClaimAdsCoin);
    }
}
