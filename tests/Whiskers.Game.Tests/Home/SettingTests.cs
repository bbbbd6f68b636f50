using Do;
using Home;

namespace Whiskers.Game.Tests.Home;

public sealed class SettingTests
{
    [Fact]
    public void A_dragged_volume_is_heard_at_once_and_stored_once_when_the_panel_closes()
    {
        var f = new HomeFixture();
        f.Press("HomeManager.ButtonSetting");
        f.Run(0.5f);
        var setting = f.Engine.FindComponent<Setting>()!;
        var audio = AudioManager.Instance!;
        int savesBefore = f.Prefs.SaveCount;

        // A drag: the slider's value changes on many frames in a row.
        for (int i = 1; i <= 30; i++)
        {
            setting.sound.Value = 1f - i / 60f;
            f.Run(1f / 60f);
        }

        Assert.Equal(0.5f, audio.SoundVolume, 3);
        Assert.Equal(savesBefore, f.Prefs.SaveCount);

        f.Press("HomeManager.ButtonBackSetting");
        Assert.Equal(savesBefore + 1, f.Prefs.SaveCount);
        Assert.Equal(0.5f, MyPref.GetFloat(AudioManager.KEY_SOUND_VALUE, 1f), 3);
    }
}
