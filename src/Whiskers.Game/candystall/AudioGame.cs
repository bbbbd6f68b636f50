using Do;
using Whiskers.Platform.Audio;

namespace Tanghulu;

/// <summary>
/// The stall's own sound player and tune. It takes the house's volumes when it starts, but not its on/off
/// switches: the stall always sounds, at the stored levels.
/// </summary>
public sealed class AudioGame : SingletonLate<AudioGame>
{
    public List<AudioClip> clips = new();
    public AudioSource sound = null!;
    public AudioSource music = null!;

    protected override void Start()
    {
        base.Start();
        if (AudioManager.Instance is { } audio)
        {
            music.volume = audio.MusicVolume;
            sound.volume = audio.SoundVolume;
        }
    }

    public void PlayMusic() => music.Play();

    public void StopMusic() => music.Stop();

    /// <summary>Plays a clip as the player's own, replacing one it was playing this way.</summary>
    public void PlayCache(AudioType type)
    {
        sound.Stop();
        sound.clip = clips[(int)type];
        sound.Play();
    }

    /// <summary>A one-shot alongside whatever already plays.</summary>
    public void Play(AudioType type) => sound.PlayOneShot(clips[(int)type]);

    /// <summary>Stops the player's clip and cuts the one-shots still playing on it.</summary>
    public void StopSound() => sound.Stop();
}
