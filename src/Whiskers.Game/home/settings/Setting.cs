using Do;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>The settings panel: the sound and music volumes.</summary>
public sealed class Setting : Component
{
    public Slider sound = null!;
    public Slider music = null!;

    protected override void OnEnable()
    {
        if (AudioManager.Instance is not { } audio) return;
        sound.SetValueWithoutNotify(audio.SoundVolume);
        music.SetValueWithoutNotify(audio.MusicVolume);
    }

    // A dragged slider changes every frame; the volume is heard at once but stored only when the
    // panel closes or the game goes away, so dragging never writes the store each frame.
    private bool _changed;

    /// <summary>The sound slider moved: apply the volume.</summary>
    public void OnChangeSound()
    {
        if (AudioManager.Instance is not { } audio) return;
        audio.PreviewSoundVolume(sound.Value);
        _changed = true;
    }

    /// <summary>The music slider moved: apply the volume.</summary>
    public void OnChangeMusic()
    {
        if (AudioManager.Instance is not { } audio) return;
        audio.PreviewMusicVolume(music.Value);
        _changed = true;
    }

    protected override void OnDisable() => Store();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Store();
    }

    protected override void OnApplicationQuit() => Store();

    private void Store()
    {
        if (!_changed || AudioManager.Instance is not { } audio) return;
        _changed = false;
        audio.SoundVolume = sound.Value;
        audio.MusicVolume = music.Value;
    }
}
