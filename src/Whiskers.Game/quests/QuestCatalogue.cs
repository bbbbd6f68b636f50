/*
 * Turns one catalogue entry into a daily or main quest; the callers, DailyData and MainData, check
 * for repeated kinds themselves.
 */
using Do;

namespace Quest.Data;

/// <summary>Reads the fields every quest shares and checks that its steps climb.</summary>
internal static class QuestCatalogue
{
    public static T Read<T, TKind>(CatalogueEntry entry) where T : QuestMission<TKind>, new() where TKind : struct, Enum
    {
        var kind = entry.Enum<TKind>("type");
        entry.Identify(kind.ToString());
        var quest = new T
        {
            type = kind,
            name = entry.TextKey("name"),
            difficult = entry.Enum<MissionDifficult>("difficult"),
        };
        // Each target must exceed the last: after 10, another 10 throws. Reached stops at the
        // first unmet target and LastTarget caps progress, so both rely on this order.
        int previous = 0;
        foreach (var step in entry.List("missions"))
        {
            int target = step.Int("target", min: 1);
            if (target <= previous) throw step.Fail("target", $"{target} must be above the step before ({previous}): steps climb");
            previous = target;
            quest.missions.Add(new Mission { target = target, gift = new Gift { type = GiftType.Coin, value = step.Int("coins", min: 1) } });
        }
        return quest;
    }
}
