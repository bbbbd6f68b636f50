namespace Quest.Data;

/// <summary>What a reward pays in; coins are the only kind.</summary>
public enum GiftType
{
    Coin = 0,
}
