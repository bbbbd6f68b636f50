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

    /// <summary>The sound slider moved: apply and store the volume.</summary>
    public void OnChangeSound()
    {
        if (AudioManager.Instance is { } audio) audio.SoundVolume = sound.Value;
    }

    /// <summary>The music slider moved: apply and store the volume.</summary>
    public void OnChangeMusic()
    {
        if (AudioManager.Instance is { } audio) audio.MusicVolume = music.Value;
    }
}
