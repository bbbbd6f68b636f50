/*
 * Turns one eaten food into changes of needs, anger and quest progress, then plays a timed
 * reaction. Eating applies the numbers at once and picks the routine that follows. Ordinary meals
 * run as plain sequences, while the shakes and the chili go through Remember, so a later
 * StopRemembered can cut them short. The routines share _routine and GameManager.IsAction with the
 * cat's other reactions, and the shakes also switch IsGrimace, which decides whether the visitor
 * may be shown.
 */
using System.Collections;
using Clothes.Data;
using Data;
using Do;
using Manager;
using Plugins;
using Quest.Data;
using ItemState = Clothes.Data.StateType;
using Need = Manager.StateType;

namespace Home;

/// <summary>
/// What the cat does with a food the kitchen gave it: the needs, anger and quests the food changes, and
/// the eating or drinking it shows. The two shakes bring the visitor into the house and send it away.
/// </summary>
public sealed partial class Character
{
    public const string AnimEat = "eat";
    public const string AnimEatIceCream = "eat-icecream";
    public const string AnimEatChili = "eat-ot";
    public const string AnimDrinkGrimace = "drink_grimace";
    public const string AnimDrinkGrimaceChange = "drink_grimace_timnguoi";
    public const string AnimDrinkGrimaceCry = "drink_grimace_timnguoi_cry";
    public const string AnimDrinkNotGrimace = "drink_not_grimace";
    /// <summary>
    /// Text keys handed to ShowChangeState, not the words the player reads.
    /// </summary>
    public const string GrimaceComing = "visitor.arrived";
    public const string GrimaceLeft = "visitor.left";

    /// <summary>The skin the visitor's shake gives the first time.</summary>
    public const BodyType ShakeSkin = BodyType.PurpleBanana;

    /// <summary>One food reached the mouth (the kitchen has already taken it from the stock).</summary>
    public void Eating(FoodType type, int ability)
    {
        // Remember would stop an earlier reaction as well, but the ordinary meals start without
        // it, so the stop has to happen here for every food.
        StopRemembered();
        var game = GameManager.Instance;
        switch (type)
        {
            case FoodType.Grimace:
                game?.QuestMainExp(MainType.EatGrimace, 1, GameManager.ExpType.More);
                GameServices.SendEvent("Cat_" + GameUtils.Version + "GrimaceShake");
                Remember(GrimaceShakeRoutine());
                break;
            case FoodType.NoGrimace:
                game?.QuestMainExp(MainType.EatNotGrimace, 1, GameManager.ExpType.More);
                GameServices.SendEvent("Cat_" + GameUtils.Version + "NotGrimaceShake");
                Remember(NoGrimaceShakeRoutine());
                break;
            case FoodType.Chili:
                game?.Angry(20);
                game?.Addition(Need.Satiety, 20);
                game?.QuestDailyExp(DailyType.EatChili, 1, GameManager.ExpType.More);
                GameServices.SendEvent("Cat_" + GameUtils.Version + "Angry");
                Remember(ChiliRoutine());
                break;
            case FoodType.SleepingPills:
                game?.Addition(Need.Alertness, 100);
                PlainEating();
                break;
            case FoodType.MaxEnergy:
                // Casts 0 to 3 to Need, so it depends on that enum's numeric values: the needs
                // numbered 0, 1, 2 and 3 get 100 each.
                for (int i = 0; i < 4; i++) game?.Addition((Need)i, 100);
                game?.QuestMainExp(MainType.EatMaxEnergy, 1, GameManager.ExpType.More);
                PlainEating();
                break;
            default:
                // The amount comes from ability only here; the cases above ignore it.
                game?.Addition(Need.Satiety, ability);
                game?.QuestDailyExp(DailyType.Eat, 1, GameManager.ExpType.More);
                game?.QuestMainExp(MainType.Eat, 1, GameManager.ExpType.More);
                if (type == FoodType.IceCream) IceCreamEating();
                else PlainEating();
                break;
        }
    }

    private void PlainEating()
    {
        Sound(SoundType.Eat);
        StartSequence(MealRoutine(AnimEat));
    }

    /// <summary>
    /// Unlike PlainEating, this holds IsAction for the whole meal; EndOfMeal releases it, or
    /// HappyRoutine does when the meal fills the cat.
    /// </summary>
    private void IceCreamEating()
    {
        Sound(SoundType.Eat);
        GameManager.IsAction = true;
        TweenExtensions.Float(0.5f, PlayIceSound);
        StartSequence(MealRoutine(AnimEatIceCream));
    }

    private static void PlayIceSound() => Sound(SoundType.Ice);

    private IEnumerator MealRoutine(string animation)
    {
        // The wait also ends when another animation replaces this one, so EndOfMeal still runs.
        yield return UntilDone(Play(animation, false));
        EndOfMeal();
    }

    /// <summary>Fed up from hungry to full: the happy heart; otherwise back to the idle.</summary>
    private void EndOfMeal()
    {
        // Clearing the flag keeps the next meal at full satiety from showing the heart again until
        // the flag is set anew. HappyRoutine restores the idle and IsAction itself, hence the
        // early return.
        if (GameManager.Instance is { Satiety: >= 1f, IsHappySatiety: true } game)
        {
            game.IsHappySatiety = false;
            StartSequence(HappyRoutine(null));
            return;
        }
        ResetAnim();
        Forget();
        GameManager.IsAction = false;
    }

    private IEnumerator GrimaceShakeRoutine()
    {
        var game = GameManager.Instance;
        // Read before UnlockBody, because the steps after the drink still need to know whether
        // this shake gave the skin. A missing manager or skin counts as nothing to unlock.
        bool unlock = game?.GetBody(ShakeSkin) is { stateType: ItemState.Locked };
        if (unlock)
        {
            game!.UnlockBody(ShakeSkin, true);
            if (HomeManager.Instance?.ClothesManager is { } wardrobe) wardrobe.Unlock = true;
        }

        GameManager.IsAction = true;
        // Set before the first wait, so the visitor already lives in the house even if the drink
        // is cut short.
        if (game != null) game.IsGrimace = true;
        var drink = Play(AnimDrinkGrimace, false);
        Sound(SoundType.DrinkHeal);
        yield return UntilDone(drink);
        yield return UntilDone(Play(AnimDrinkGrimaceChange, false));
        Play(AnimDrinkGrimaceCry, true);
        AudioManager.Instance?.PlayCache(SoundType.Crying, true);
        yield return Yield.GetTime(1f);

        AudioManager.Instance?.StopCache();
        // From here StopRemembered no longer reaches this routine, so eating or speaking during
        // the 0.5 s announcement cannot keep the last steps from running.
        Forget();
        ShowChangeState(GrimaceComing);
        yield return Yield.GetTime(0.5f);

        GameManager.IsAction = false;
        // The new skin is worn now, so the cat must show it before the wardrobe opens on it.
        if (unlock && game != null) LoadCurrentSkin(game);
        ResetAnim();
        if (grimaceAnim != null)
        {
            grimaceAnim.GameObject.SetActive(true);
            GrimaceIdle();
        }
        if (unlock) HomeManager.Instance?.ButtonClothes();
    }

    private IEnumerator NoGrimaceShakeRoutine()
    {
        GameManager.IsAction = true;
        if (GameManager.Instance is { } game) game.IsGrimace = false;
        var drink = Play(AnimDrinkNotGrimace, false);
        Sound(SoundType.DrinkHeal);
        yield return UntilDone(drink);

        Forget();
        ShowChangeState(GrimaceLeft);
        yield return Yield.GetTime(0.5f);

        GameManager.IsAction = false;
        ResetAnim();
        // Hidden directly, since Grimace(false) returns early once IsGrimace is false.
        grimaceAnim?.GameObject.SetActive(false);
    }

    private IEnumerator ChiliRoutine()
    {
        GameManager.IsAction = true;
        Sound(SoundType.Eat);
        var chili = Play(AnimEatChili, false);
        yield return Yield.GetTime(2f);
        AudioManager.Instance?.PlayCache(SoundType.EatChilli, false);
        // An animation of 2 s or less is already complete by now, so only a longer one is waited
        // for.
        if (!chili.IsComplete) yield return UntilDone(chili);

        // Eating added its 20 anger before this routine began, so the chili itself can tip the cat
        // into AngryMax.
        if (GameManager.Instance?.IsFullAngry ?? false)
        {
            Forget();
            AngryMax();
            yield break;
        }
        ResetAnim();
        Forget();
        GameManager.IsAction = false;
        AudioManager.Instance?.StopCache();
    }
}
