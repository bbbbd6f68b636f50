using Whiskers.Platform.Audio;

namespace Do;

/// <summary>A sound effect's clip and the shortest time between two plays of it.</summary>
public sealed class AudioSound
{
    public SoundType soundType;
    public AudioClip? audioClip;

    /// <summary>Seconds before the same effect may sound again, so a hammered button does not stack it.</summary>
    public float duration = 0.1f;
}
