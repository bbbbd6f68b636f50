using Whiskers.Desktop.Rendering;
using Whiskers.Platform;
using Whiskers.Platform.Skeletons;
using Whiskers.Tests.Shared;

namespace Whiskers.Desktop.Tests;

public class WorldSkeletonsTests
{
    // The renderer gathers the world's skeletons every frame, from the first frame on, before the JIT has
    // optimised anything.
    [Fact]
    public void GatheringTheSkeletonsEachFrameAllocatesNothing()
    {
        var engine = new Engine(new EngineOptions { RethrowExceptions = true });
        engine.Scenes.Register("A", scene =>
        {
            for (int i = 0; i < 20; i++) scene.CreateObject("cat" + i).AddComponent<SkeletonAnimation>();
        });
        engine.Boot("A");
        var skeletons = new WorldSkeletons();

        var allocations = FrameAllocations.Measure(frames: 1000, warmUpFrames: 0, _ => skeletons.Collect(engine));

        Assert.True(allocations.NothingPerFrame, allocations.ToString());
    }
}
