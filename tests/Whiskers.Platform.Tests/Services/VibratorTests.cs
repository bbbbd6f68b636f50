/*
 * Checks on a whole engine that a vibration request becomes gamepad rumble only while a gamepad is
 * connected, yet is listed among the vibrator's requests either way, with its length unchanged.
 */
using Whiskers.Platform.Services;

namespace Whiskers.Platform.Tests.Services;

public class VibratorTests
{
    [Theory]
    [InlineData(true, 120L, 120L)]
    [InlineData(true, RecordingVibrator.DefaultMilliseconds, RecordingVibrator.DefaultMilliseconds)]
    [InlineData(false, 120L, 0L)]
    public void TheVibratorRumblesAConnectedGamepadAndRemembersEveryRequest(bool connected, long milliseconds, long rumbled)
    {
        var engine = new Engine();
        engine.Gamepad.SetState(connected, 0);
        engine.Services.Vibrator.Vibrate(milliseconds);
        Assert.Equal(rumbled, engine.Gamepad.TakeRumble());
        Assert.Equal([milliseconds], ((RecordingVibrator)engine.Services.Vibrator).Requests);
    }
}
