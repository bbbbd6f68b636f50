using Whiskers.Desktop.Rendering;

namespace Whiskers.Desktop.Tests;

public class SheetDemandTests
{
    private const int Retain = SheetDemand.RetainFrames;

    [Theory]
    // Drawn in frame 10: wanted then and for the keeping time after, not once it has passed.
    [InlineData(10, 10, true)]
    [InlineData(10, 10 + Retain, true)]
    [InlineData(10, 11 + Retain, false)]
    // Never drawn: not wanted, even at the start.
    [InlineData(null, 0, false)]
    public void ASheetIsWantedWhileItIsDrawnAndForAWhileAfter(int? drawnAt, int askedAt, bool wanted)
    {
        var demand = new SheetDemand(["kit", "whack"], "kit");
        if (drawnAt is int frame)
        {
            demand.Drawn(1, frame);
            demand.EndFrame(frame);
        }

        Assert.Equal(wanted, demand.IsWanted(1, askedAt));
        Assert.True(demand.IsWanted(0, askedAt), "the kit is always wanted");
    }

    [Fact]
    public void ADrawOfAnEarlierFrameDoesNotCountForALaterOne()
    {
        var demand = new SheetDemand(["kit", "whack"], "kit");
        demand.Drawn(1, 5);
        demand.EndFrame(6);

        Assert.False(demand.IsWanted(1, 6));
    }

    [Fact]
    public void AnAskingKeepsASheetWithoutItBeingDrawn()
    {
        var demand = new SheetDemand(["kit", "cat/Grimace"], "kit");
        demand.Want(1, 100);
        // An older asking does not shorten a newer one.
        demand.Want(1, 40);

        Assert.True(demand.IsWanted(1, 100 + Retain));
        Assert.False(demand.IsWanted(1, 101 + Retain));
    }
}
