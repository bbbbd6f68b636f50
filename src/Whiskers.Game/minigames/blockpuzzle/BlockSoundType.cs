namespace BlockPuzzle;

/// <summary>The puzzle's own sounds, in the order of its sound list.</summary>
public enum BlockSoundType
{
    PickUp = 0,
    PutDown = 1,
    Block = 2,
    Streak1 = 3,
    Streak2 = 4,
    Streak3 = 5,
    Streak4 = 6,
    Streak5 = 7,
}
