using Whiskers.Game.Tests.Home;
using Whiskers.Tests.Shared;

namespace Whiskers.Game.Tests.CandyStall;

public class CandyStreamFrameCostTests
{
    [Fact]
    public void The_stream_allocates_nothing_a_frame_while_its_viewers_come_and_talk()
    {
        var f = new CandyStallFixture();
        f.Press("GameController.ButtonStartLiveStream");
        f.Run(30f);
        string viewers = f.Live.viewText.Value;

        // The count changes several times a second, a comment comes every second or so, an emoji every few.
        var allocations = FrameAllocations.Measure(frames: 30 * 60, warmUpFrames: 30 * 60, _ => f.Engine.Frame(HomeFixture.Dt));

        Assert.True(allocations.NothingPerFrame, allocations.ToString());
        Assert.NotEqual(viewers, f.Live.viewText.Value);
    }
}
