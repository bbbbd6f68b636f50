namespace Quest.Data;

/// <summary>One step of a quest: the progress it needs and what collecting it gives.</summary>
public sealed class Mission
{
    public int target;
    public Gift gift = new();
}
