using Do;
using Whiskers.Platform.Audio;

namespace BlockPuzzle;

/// <summary>The puzzle's own one-shot sounds, one clip per <see cref="BlockSoundType"/>; sounds may overlap.</summary>
public sealed class BlockAudioManager : SingletonLate<BlockAudioManager>
{
    public AudioSource soundSource = null!;
    public List<AudioClip> sounds = new();

    protected override void Start()
    {
        base.Start();
        // The volume is taken once, when the puzzle opens; a muted sound setting counts as silence.
        if (AudioManager.Instance is { } audio) soundSource.volume = audio.Sound ? audio.SoundVolume : 0f;
    }

    public void Play(BlockSoundType type)
    {
        int index = (int)type;
        if (index < 0 || index >= sounds.Count) return;
        var clip = sounds[index];
        soundSource.PlayOneShot(clip);
    }
}
