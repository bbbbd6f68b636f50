using System.Numerics;
using Do;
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

    [Fact]
    public void The_first_coin_flight_of_a_run_allocates_nothing_in_flight()
    {
        var game = new Startup.StartupHarness().Boot();
        game.RunUntilLoaded();
        int landed = 0;
        CollectionEffectManger.Instance!.PlayEffectGold(Vector3.Zero, new Vector3(-3, 8, 0), () => landed++, null, global::Home.Character.AngerCoins, 0.1f);

        // From the flight's first frame: the coins leave one by one, burst, grow and fly home, each with its sound.
        var allocations = FrameAllocations.Measure(frames: 3 * 60, warmUpFrames: 0, _ => game.Engine.Frame(CatHarness.Frame));

        Assert.True(allocations.NothingPerFrame, allocations.ToString());
        Assert.Equal(global::Home.Character.AngerCoins, landed);
    }
}
