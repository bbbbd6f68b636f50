/*
 * Turns the kind of an unfinished quest into one call on the house: a room switch, the shop, the
 * clothes panel or the game list. The two overloads, one for daily and one for main quests, hold
 * no state and share the same fallback, the game list.
 */
using Home;
using Quest.Data;

namespace Quest;

/// <summary>Where the player goes from a quest still in progress: the room, panel or game list where it is done.</summary>
public static class QuestRoutes
{
    /// <summary>
    /// Kinds that share a destination share a case, so BuyEgg, BuySausage and BuyRamen each end in
    /// ButtonShop.
    /// </summary>
    public static void Go(HomeManager home, DailyType type)
    {
        switch (type)
        {
            case DailyType.Bath or DailyType.Tooth:
                home.SwitchRoom((int)RoomType.Bathroom);
                break;
            case DailyType.Eat or DailyType.EatChili:
                home.SwitchRoom((int)RoomType.Kitchen);
                break;
            case DailyType.Sleep:
                home.SwitchRoom((int)RoomType.Bedroom);
                break;
            case DailyType.BuyEgg or DailyType.BuySausage or DailyType.BuyRamen:
                home.ButtonShop();
                break;
            // A daily kind without a case of its own lands here, so a new one opens the game list
            // until it gets a route.
            default:
                home.ButtonPlay();
                break;
        }
    }

    public static void Go(HomeManager home, MainType type)
    {
        switch (type)
        {
            case MainType.BuySleepingPills:
                home.SwitchRoom((int)RoomType.Bedroom);
                break;
            case MainType.OpenSkinAll or MainType.OpenSkinPurpleBanana:
                home.ButtonClothes();
                break;
            case MainType.BathToday:
                home.SwitchRoom((int)RoomType.Bathroom);
                break;
            // Eating goals share the kitchen, even EatNotGrimace.
            case MainType.Eat or MainType.EatMaxEnergy or MainType.FindGrimaceShake or MainType.EatGrimace or MainType.EatNotGrimace:
                home.SwitchRoom((int)RoomType.Kitchen);
                break;
            default:
                home.ButtonPlay();
                break;
        }
    }
}
