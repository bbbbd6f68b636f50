/*
 * Checks which skins, hats and themes the pet owns and wears, and how that state survives closing
 * the game. Tests start a PetWorld, some of them adjusting the catalogue through a callback, then
 * unlock items or set counters and read the state back from the same world or a restarted one. An
 * item is Locked, Unlocked or Using, and the worn item is the one expected in state Using. Skin
 * unlocks also feed two main quests, which gain progress again when the game restarts with their
 * condition met.
 */
using Clothes.Data;
using Manager;
using StateType = Clothes.Data.StateType;
using Quest.Data;

namespace Whiskers.Game.Tests.Pet;

public sealed class WardrobeTests
{
    [Fact]
    public void First_start_wears_the_starter_owns_the_winter_items_and_locks_the_rest()
    {
        var world = PetWorld.Start();
        var game = world.Game;

        Assert.Equal(GameManager.StarterBody, game.CurrentBody);
        Assert.Equal(GameManager.StarterHat, game.CurrentHat);
        Assert.Equal(ThemeType.Basic, game.CurrentTheme);
        Assert.True(game.GetTheme(ThemeType.Basic) && game.GetTheme(ThemeType.Xmas));
        foreach (var body in game.Bodies)
        {
            // The worn item is tested before the winter set, so an item that belongs to both is
            // expected as Using.
            var expected = body.bodyType == game.CurrentBody ? StateType.Using
                : WinterItems.Contains(body.bodyType) ? StateType.Unlocked : StateType.Locked;
            Assert.Equal(expected, body.stateType);
        }
        foreach (var hat in game.Hats)
        {
            var expected = hat.hatType == game.CurrentHat ? StateType.Using
                : WinterItems.Contains(hat.hatType) ? StateType.Unlocked : StateType.Locked;
            Assert.Equal(expected, hat.stateType);
        }
    }

    [Theory]
    [InlineData(BodyType.Pepsi)]
    [InlineData(BodyType.Pine)]
    [InlineData(BodyType.PurpleBanana)]
    public void The_starter_skin_comes_first_wherever_the_catalogue_lists_it(BodyType starter)
    {
        var world = PetWorld.Start(adjust: game => game.defaultBody = starter);

        Assert.Equal(starter, world.Game.Bodies[0].bodyType);
        Assert.Equal(StateType.Using, world.Game.Bodies[0].stateType);
        // The count shows that putting the starter first neither drops nor repeats an entry. It is
        // the size of the catalogue, so adding a skin means changing it here too.
        Assert.Equal(16, world.Game.Bodies.Count);
    }

    [Fact]
    public void Unlocking_without_wearing_leaves_the_worn_items_alone()
    {
        var world = PetWorld.Start();
        world.Game.UnlockBody(BodyType.Coca, change: false);
        world.Game.UnlockHat(HatType.Cap, change: false);

        Assert.Equal(StateType.Unlocked, world.Game.GetBody(BodyType.Coca)!.stateType);
        Assert.Equal(StateType.Unlocked, world.Game.GetHat(HatType.Cap)!.stateType);
        Assert.Equal(GameManager.StarterBody, world.Game.CurrentBody);
        // The worn items must still be in state Using: an unlock with change set to false moves
        // only the new item, from Locked to Unlocked.
        Assert.Equal(StateType.Using, world.Game.GetBody(world.Game.CurrentBody)!.stateType);
        Assert.Equal(StateType.Using, world.Game.GetHat(world.Game.CurrentHat)!.stateType);
    }

    [Fact]
    public void Unlocking_and_wearing_swaps_the_worn_item_and_survives_a_restart()
    {
        var world = PetWorld.Start();
        var before = world.Game.CurrentBody;
        world.Game.UnlockBody(BodyType.Tomato, change: true);
        world.Game.UnlockHat(HatType.Magic, change: true);

        var reopened = world.Restart(TimeSpan.FromMinutes(1));

        Assert.Equal(BodyType.Tomato, reopened.Game.CurrentBody);
        Assert.Equal(HatType.Magic, reopened.Game.CurrentHat);
        Assert.Equal(StateType.Using, reopened.Game.GetBody(BodyType.Tomato)!.stateType);
        // The skin taken off stays owned: it drops from Using to Unlocked, not back to Locked.
        // Wearing no hat is an entry of the hat list as well, so HatType.None follows the same
        // rule.
        Assert.Equal(StateType.Unlocked, reopened.Game.GetBody(before)!.stateType);
        Assert.Equal(StateType.Unlocked, reopened.Game.GetHat(HatType.None)!.stateType);
    }

    // The one-step quests of the catalogue cap at 1; two steps show that every start reports again.
    private static void TwoStepSkinQuests(GameManager game)
    {
        foreach (var quest in game.mainData.mainMissions)
        {
            // With a last target of 5 the counter has room to reach 2, which a single target of 1
            // would not allow.
            if (quest.type is MainType.OpenSkinAll or MainType.OpenSkinPurpleBanana)
                quest.missions = [new Mission { target = 1 }, new Mission { target = 5 }];
        }
    }

    /// <summary>
    /// Single throws if the type is missing from the list or appears twice, so a wrong setup fails
    /// here and not as a misleading count.
    /// </summary>
    private static int Progress(PetWorld world, MainType type) => world.Game.MainMissions.Single(q => q.type == type).current;

    [Fact]
    public void Owning_the_purple_banana_advances_its_quest_at_unlock_and_at_every_start()
    {
        var world = PetWorld.Start(adjust: TwoStepSkinQuests);
        Assert.Equal(0, Progress(world, MainType.OpenSkinPurpleBanana));
        world.Game.UnlockBody(BodyType.PurpleBanana, change: true);
        Assert.Equal(1, Progress(world, MainType.OpenSkinPurpleBanana));

        var reopened = world.Restart(TimeSpan.FromMinutes(1));

        // One step came from the unlock and one from this start. The full wardrobe quest stays at
        // 0 because other skins are still locked.
        Assert.Equal(2, Progress(reopened, MainType.OpenSkinPurpleBanana));
        Assert.Equal(0, Progress(reopened, MainType.OpenSkinAll));
    }

    [Fact]
    public void Owning_every_skin_advances_the_full_wardrobe_quest_at_the_last_unlock_and_at_every_start()
    {
        var world = PetWorld.Start(adjust: TwoStepSkinQuests);
        // ToList takes the locked types before the loop starts. A lazy query would be evaluated
        // while the unlocks below change the very state it filters on.
        var locked = world.Game.Bodies.Where(b => b.stateType == StateType.Locked).Select(b => b.bodyType).ToList();
        // All but the last locked skin are unlocked, so the quest must still be at 0 with one skin
        // missing.
        foreach (var type in locked.SkipLast(1)) world.Game.UnlockBody(type, change: false);
        Assert.Equal(0, Progress(world, MainType.OpenSkinAll));

        world.Game.UnlockBody(locked[^1], change: false);
        Assert.Equal(1, Progress(world, MainType.OpenSkinAll));

        Assert.Equal(2, Progress(world.Restart(TimeSpan.FromMinutes(1)), MainType.OpenSkinAll));
    }

    [Fact]
    public void A_hat_unlock_never_touches_a_quest()
    {
        var world = PetWorld.Start();
        int calls = 0;
        // The callback counts quest notifications, which catches a report even if it leaves the
        // progress numbers unchanged.
        world.Game.SetQuestEvent(() => calls++);
        var before = world.Game.MainMissions.Select(q => q.current).ToList();

        // Loops over a copy, so the unlocks may change the Hats list without breaking the
        // enumeration.
        foreach (var hat in world.Game.Hats.ToList()) world.Game.UnlockHat(hat.hatType, change: true);

        Assert.Equal(0, calls);
        Assert.Equal(before, world.Game.MainMissions.Select(q => q.current));
    }

    [Fact]
    public void Video_counters_and_theme_flags_are_kept_across_restarts()
    {
        var world = PetWorld.Start();
        world.Game.SetAdsBody(BodyType.Pumpkin, 2);
        world.Game.SetAdsHat(HatType.Pinwheel, 1);
        world.Game.CurrentTheme = ThemeType.Xmas;

        var reopened = world.Restart(TimeSpan.FromDays(2));

        Assert.Equal(2, reopened.Game.GetAdsBody(BodyType.Pumpkin));
        Assert.Equal(1, reopened.Game.GetAdsHat(HatType.Pinwheel));
        Assert.Equal(ThemeType.Xmas, reopened.Game.CurrentTheme);
        // A skin whose counter was never set reads as 0, which also shows that counters are kept
        // per skin.
        Assert.Equal(0, reopened.Game.GetAdsBody(BodyType.Tomato));
    }

    [Fact]
    public void A_saved_skin_the_catalogue_no_longer_has_falls_back_to_the_starter()
    {
        var world = PetWorld.Start();
        world.Game.UnlockBody(BodyType.HotDog, change: true);

        // The save still names HotDog, while the callback takes it out of the catalogue for the
        // second start, so the saved choice has no entry to match.
        var reopened = world.Restart(TimeSpan.FromMinutes(1),
            game => game.bodyData.skins.RemoveAll(b => b.bodyType == BodyType.HotDog));

        Assert.Equal(GameManager.StarterBody, reopened.Game.CurrentBody);
        Assert.Equal(StateType.Using, reopened.Game.GetBody(reopened.Game.CurrentBody)!.stateType);
        // The fallback must leave a trace: some log line has to contain the name of the missing
        // skin.
        Assert.True(reopened.Logged("HotDog"));
    }
}
