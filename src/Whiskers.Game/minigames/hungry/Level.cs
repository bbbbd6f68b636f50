using System.Numerics;

namespace Hungry;

/// <summary>
/// One picture to draw: the chicks' places as offsets in world units from the board's origin marker, in
/// the order of the picture's stroke; a closed picture ends back on its first chick.
/// </summary>
public sealed class Level
{
    public string Name = "";
    public bool ClosePath;
    public List<Vector2> Points = new();

    /// <summary>Two chicks cannot make a loop (the way back would be the way just come), so such a level is open.</summary>
    public bool IsClosed => ClosePath && Points.Count > 2;

    /// <summary>The stroke through the chicks' places: the points in order, the first again at the end when closed.</summary>
    public List<Vector2> Path()
    {
        var path = new List<Vector2>(Points);
        if (IsClosed) path.Add(Points[0]);
        return path;
    }
}
