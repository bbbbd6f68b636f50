namespace Tanghulu;

/// <summary>The stall's own sounds, in the order of the stall sound player's clips.</summary>
public enum AudioType
{
    MissionComplete = 0,
    Pick = 1,
    UseSugar = 2,
    UseWater = 3,
    Skewing = 4,
    StoveBoiling = 5,
    Bounding = 6,
    BoundingComplete = 7,
}
