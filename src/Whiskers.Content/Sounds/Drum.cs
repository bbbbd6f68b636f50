namespace Whiskers.Content.Sounds;

/// <summary>The soft cartoon drum kit of the music loops.</summary>
public enum Drum
{
    Kick,
    Snare,
    HiHat,
    Shaker,
    WoodBlock,
    Clap,
}
