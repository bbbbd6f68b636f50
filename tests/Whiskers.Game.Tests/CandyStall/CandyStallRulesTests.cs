/*
 * Pins two rules of the candy stall with tables of cases: which eaten candy satisfies a request,
 * and how a viewer count is written in short form.
 */
using Tanghulu;

namespace Whiskers.Game.Tests.CandyStall;

public class CandyStallRulesTests
{
    [Theory]
    [InlineData(QuestType.Fruit, CandyType.Chili, true)]
    [InlineData(QuestType.Fruit, CandyType.BlueBerry, true)]
    [InlineData(QuestType.Fruit, CandyType.StarCandy, false)]
    [InlineData(QuestType.Candy, CandyType.HeartCandy, false)]
    [InlineData(QuestType.Candy, CandyType.EarthCandy, true)]
    [InlineData(QuestType.Christmas, CandyType.NoelCandy, true)]
    [InlineData(QuestType.Earth, CandyType.CircleCandy, false)]
    [InlineData(QuestType.Anything, CandyType.HeartCandy, true)]
    [InlineData(QuestType.Carrot, CandyType.Orange, false)]
    public void A_request_is_fulfilled_only_by_the_kinds_it_asks_for(QuestType request, CandyType eaten, bool fulfilled) =>
        Assert.Equal(fulfilled, Tanghulu.Quest.IsFulfilledBy(request, eaten));

    /// <summary>
    /// At most two decimals are shown, with ties going to the even digit: 1.235 becomes 1.24 but
    /// 1.225 becomes 1.22. The unit follows the count before rounding, so 999999 gives 1000 K and
    /// not 1 M.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(347, "347")]
    [InlineData(999, "999")]
    [InlineData(1000, "1 K")]
    [InlineData(1234, "1.23 K")]
    [InlineData(1235, "1.24 K")]
    [InlineData(1225, "1.22 K")]
    [InlineData(999999, "1000 K")]
    [InlineData(4_500_000, "4.5 M")]
    [InlineData(1_000_000_000, "1 B")]
    public void The_viewer_count_is_shortened_from_a_thousand(long count, string shown) =>
        Assert.Equal(shown, LiveStream.FormatView(count));
}
