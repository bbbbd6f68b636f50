using Tanghulu;

namespace Whiskers.Game.Tests.CandyStall;

/// <summary>The wheel over the stall's treats turns their pages, as the arrow buttons beside them do.</summary>
public sealed class CandyListWheelTests
{
    [Theory]
    [InlineData(-1f, 1)]
    [InlineData(-0.5f, 0)]
    [InlineData(-2f, 2)]
    [InlineData(1f, -1)]
    public void Each_notch_over_the_treats_turns_one_page(float notches, int pages)
    {
        var f = new CandyStallFixture();
        f.OpenShopWith(QuestType.Carrot);
        int count = f.Shop.candies.Count;
        int first = f.Shop.items[0].Id;
        f.Engine.Input.Move(CandyStallFixture.Centre(f.Shop.items[1].Transform));
        f.Run(0.1f);
        f.Engine.Input.Scroll(notches);
        f.Run(0.1f);
        Assert.Equal(((first + pages) % count + count) % count, f.Shop.items[0].Id);
    }
}
