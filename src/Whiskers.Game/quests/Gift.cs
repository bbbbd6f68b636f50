namespace Quest.Data;

/// <summary>A reward: so many coins.</summary>
public sealed class Gift
{
    public GiftType type;
    public int value;
}
