namespace Clothes.Data;

/// <summary>An item's ownership (not a need).</summary>
public enum StateType
{
    Locked = 0,
    Unlocked = 1,
    Using = 2,
}
