using Whiskers.Game.Tests.Home;
using Whiskers.Platform.Storage;

namespace Whiskers.Game.Tests.Startup;

public sealed class StartupLogTests
{
    // A first start and a start later the same day report nothing wrong, so nothing is logged as an error.
    [Fact]
    public void Plain_starts_log_no_error()
    {
        var prefs = new MemoryPreferenceStore();
        var first = new HomeFixture(prefs);
        first.Run(1f);
        Assert.Equal(0, first.Engine.Log.ErrorCount);
        first.Engine.Quit();

        var again = new HomeFixture(prefs);
        again.Run(1f);
        Assert.Contains("Continue Day", again.Engine.Log.Recent(1000));
        Assert.Equal(0, again.Engine.Log.ErrorCount);
    }
}
