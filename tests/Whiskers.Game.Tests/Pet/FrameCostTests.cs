/*
 * Guards the cost of a frame: GameManager's step must not write the store, nor allocate once warm.
 * BusyWorld sets up the load these tests share, and each then plays frames of a sixtieth of a
 * second and compares save counts, stored values or measured allocations.
 */
using Manager;
using Whiskers.Tests.Shared;

namespace Whiskers.Game.Tests.Pet;

public sealed class FrameCostTests
{
    // Everything the frame step touches is busy: anger cooling, the balloon, four draining needs with listeners.
    private static PetWorld BusyWorld()
    {
        var world = PetWorld.Start(adjust: PetWorld.OnePointAMinute);
        float last = 0f;
        foreach (var type in Enum.GetValues<StateType>())
        {
            world.Game.Addition(type, 100);
            // The listeners only assign a captured local, so they add no allocations of their own
            // to the measurement.
            world.Game.SetHomeEvent(type, v => last = v);
        }
        world.Game.SetAngryEvent(v => last = v);
        world.Game.SetAngryStateEvent(v => last = v);
        world.Game.Angry(100);
        world.Game.BalloonEvent(v => last = v, null);
        world.Game.Balloon();
        // Seven seconds outlast the six-second pause after a slap, so anger is already cooling
        // when measuring begins.
        world.Play(7);
        return world;
    }

    [Fact]
    public void The_frame_step_never_writes_the_store()
    {
        var world = BusyWorld();
        int saves = world.Store.SaveCount;
        var stored = world.Store.Keys.ToDictionary(k => k, k => world.Store.GetValue(k));

        world.Play(5 * 60, frame: 1 / 60f);

        Assert.Equal(saves, world.Store.SaveCount);
        Assert.False(world.Store.IsDirty);
        Assert.Equal(stored, world.Store.Keys.ToDictionary(k => k, k => world.Store.GetValue(k)));
        // Five minutes at a point a minute take 100 to 95, which proves that the needs really
        // drained while nothing was written.
        Assert.Equal(95f, world.Need(StateType.Satiety).current);
    }

    [Fact]
    public void The_frame_allocates_nothing_once_warm()
    {
        var world = BusyWorld();
        world.Play(1, frame: 1 / 60f);

        // Two minutes of frames, after the 28 of the busy world's start and one more.
        var allocations = FrameAllocations.Measure(frames: 120 * 60, warmUpFrames: 29, _ => world.Engine.Frame(1 / 60f));

        Assert.True(allocations.NothingPerFrame, allocations.ToString());
    }

    [Fact]
    public void Topping_up_a_need_every_second_as_a_game_does_allocates_nothing_once_warm()
    {
        var world = BusyWorld();
        void Frame(int i)
        {
            // Tops up on frames 0, 60, 120 and so on, once per simulated second.
            if (i % 60 == 0) world.Game.Addition(StateType.Feeling, 1);
            world.Engine.Frame(1 / 60f);
        }
        for (int i = 0; i < 120; i++) Frame(i);

        var allocations = FrameAllocations.Measure(frames: 10 * 60, warmUpFrames: 120, Frame);

        Assert.True(allocations.NothingPerFrame, allocations.ToString());
        // Confirms that the store had been saved at all in this world.
        Assert.True(world.Store.SaveCount > 0);
    }
}
