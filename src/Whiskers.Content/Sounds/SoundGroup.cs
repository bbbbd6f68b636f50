namespace Whiskers.Content.Sounds;

/// <summary>Which player a clip belongs to: the home effects, the block puzzle, the candy stall, or the music.</summary>
public enum SoundGroup
{
    Effects,
    BlockPuzzle,
    CandyStall,
    Music,
}
