using Whiskers.Game.Tests.Whack;
using Whiskers.Platform.Audio;

namespace Whiskers.Game.Tests.Sound;

public class MixHeadroomTests
{
    [Fact]
    public void Rapid_strikes_over_the_whack_tune_never_push_the_mix_past_its_ceiling()
    {
        var device = new MixingAudioDevice();
        var f = new WhackFixture(audio: device);
        f.Start();
        // A strike on every lane in turn, as fast as the mallet allows, with mice to hit and coins to collect.
        for (int strike = 0; strike < 150; strike++)
        {
            int lane = strike % 4;
            if (strike % 3 == 0) f.PlaceMouse(lane, global::Whack.Mouse.MouseType.Default, 0f);
            f.Game.ButtonAttackLine(lane);
            f.Frames(7);
        }
        Assert.True(device.Peak > 0.5f, $"the mix was hardly heard (peak {device.Peak:F2})");
        Assert.True(device.Peak <= HeadroomMixer.DefaultCeiling,
            $"the mix reached {device.Peak:F2}, over the ceiling of {HeadroomMixer.DefaultCeiling} that keeps the speakers under full scale");
    }
}
