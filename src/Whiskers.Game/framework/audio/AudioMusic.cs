using Whiskers.Platform.Audio;

namespace Do;

/// <summary>A music track's clip.</summary>
public sealed class AudioMusic
{
    public MusicType musicType;
    public AudioClip? audioClip;
}
