using Whiskers.Platform;

namespace BlockPuzzle;

/// <summary>What one pool holds: copies of a template (or empty placeholders) and how many to make at once.</summary>
public sealed class ObjectSource
{
    public BlockId id;
    public GameObject? template;
    public int lenght;
    public PoolState state;
}
