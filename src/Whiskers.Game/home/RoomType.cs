namespace Home;

/// <summary>The four rooms of the house; room n goes with need n (living room with Feeling, and so on).</summary>
public enum RoomType
{
    Living = 0,
    Kitchen = 1,
    Bathroom = 2,
    Bedroom = 3,
}
