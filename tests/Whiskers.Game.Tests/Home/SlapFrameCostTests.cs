using Whiskers.Tests.Shared;

namespace Whiskers.Game.Tests.Home;

/// <summary>What the cat's full anger costs a frame once the house is loaded: the coins it pays and the revival countdown.</summary>
public sealed class SlapFrameCostTests
{
    [Fact]
    public void The_revival_countdown_allocates_nothing_while_its_label_counts_down()
    {
        var house = new CatHarness();
        house.Game.Angry(85);
        house.TapFace();
        house.WaitWhileBusy();
        Assert.True(house.Character.revivalTimePopUp.ActiveSelf);
        string before = house.Character.revivalTimeText.Value;

        // Twenty seconds of the wait: the label shows a new time every second.
        var allocations = FrameAllocations.Measure(frames: 20 * 60, warmUpFrames: 0, _ => house.Engine.Frame(CatHarness.Frame));

        Assert.True(allocations.NothingPerFrame, allocations.ToString());
        Assert.NotEqual(before, house.Character.revivalTimeText.Value);
        Assert.True(house.Game.IsAngryMax);
    }
}
