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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_volume_dragged_with_the_pointer_is_stored_when_the_slider_is_let_go(bool sound)
    {
        var (f, setting, slider, key) = OpenVolume(sound);
        var knob = slider.HandleRect!;
        var from = new System.Numerics.Vector2(knob.Position.X, knob.Position.Y);
        var track = slider.FillRect!.GameObject.Parent!.RectTransform!;
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        track.GetWorldCorners(corners);
        var to = (corners[0] + corners[2]) / 2; // the middle of the track: half volume
        int savesBefore = f.Prefs.SaveCount;

        f.Engine.Input.Press(from);
        f.Frames(1);
        for (int i = 1; i <= 20; i++)
        {
            f.Engine.Input.Move(System.Numerics.Vector2.Lerp(from, to, i / 20f));
            f.Frames(1);
        }
        Assert.Equal(savesBefore, f.Prefs.SaveCount);
        Assert.Equal(1f, MyPref.GetFloat(key, 1f));
        f.Engine.Input.Release(to);
        f.Frames(1);

        // The panel is still open: a game stopped now keeps the new volume.
        Assert.True(setting.GameObject.ActiveInHierarchy);
        Assert.Equal(0.5f, MyPref.GetFloat(key, 1f), 2);
        Assert.Equal(savesBefore + 1, f.Prefs.SaveCount);
    }

    // A step of the arrow keys on a focused slider is a finished change, as letting go of the pointer is.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_volume_stepped_with_the_arrow_keys_is_stored_at_each_step(bool sound)
    {
        var (f, setting, slider, key) = OpenVolume(sound);
        f.Engine.Events.Keys.SetFocus(slider.GameObject);
        int savesBefore = f.Prefs.SaveCount;

        for (int step = 1; step <= 2; step++)
        {
            f.Engine.Keyboard.Tap(Whiskers.Platform.Input.Key.Left);
            f.Frames(2);
            // The panel is still open: a game stopped now keeps the volume of this step.
            Assert.True(setting.GameObject.ActiveInHierarchy);
            Assert.Equal(1f - step * Whiskers.Platform.UI.KeyNavigation.SliderStep, MyPref.GetFloat(key, 1f), 3);
            Assert.Equal(savesBefore + step, f.Prefs.SaveCount);
        }
    }

    // Settings opened on the house, with the sound's or the music's slider and the key it is stored under.
    private static (HomeFixture f, Setting setting, Whiskers.Platform.UI.Slider slider, string key) OpenVolume(bool sound)
    {
        var f = new HomeFixture();
        f.Press("HomeManager.ButtonSetting");
        f.Run(0.5f);
        var setting = f.Engine.FindComponent<Setting>()!;
        return (f, setting, sound ? setting.sound : setting.music, sound ? AudioManager.KEY_SOUND_VALUE : AudioManager.KEY_MUSIC_VALUE);
    }
}
