/// <summary>The kinds of piece that can go on a candy stick; the value is the kind's place in the catalogue.</summary>
public enum CandyType
{
    Apple = 0,
    Strawberry = 1,
    BlueBerry = 2,
    Orange = 3,
    Carrot = 4,
    CircleCandy = 5,
    StarCandy = 6,
    HeartCandy = 7,
    Chili = 8,
    EarthCandy = 9,
    NoelCandy = 10,
    None = 1000,
}
