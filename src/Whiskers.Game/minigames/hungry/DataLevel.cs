using System.Numerics;
using Do;

namespace Hungry;

/// <summary>
/// The levels in play order, read from catalogues/hungry-levels.json. Points are written in design
/// pixels from the board's centre; a level must keep its chicks on the board and far enough apart that
/// a finger over one chick never touches another.
/// </summary>
public sealed class DataLevel
{
    public const string FileName = "hungry-levels.json";
    /// <summary>How far from the board's centre a chick may stand, in design pixels.</summary>
    public const int MaxX = 440, MaxY = 480;
    /// <summary>The least distance between two chicks' centres, in design pixels (a chick's touch circle is 96 across).</summary>
    public const float MinSpacing = 150;
    public const float PixelsPerUnit = 100;

    public List<Level> Levels = new();

    public static DataLevel Load() => Read(CatalogueFile.Open(FileName));

    public static DataLevel Read(CatalogueFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        var data = new DataLevel();
        foreach (var entry in file.List("levels"))
        {
            string name = entry.Text("name");
            entry.Identify(name);
            var level = new Level { Name = name, ClosePath = entry.Enum<LevelPath>("path") == LevelPath.Closed };
            var points = entry.List("points");
            if (points.Count < 2) throw entry.Fail("points", "a level needs at least two chicks");
            foreach (var point in points)
            {
                var pixels = new Vector2(point.Int("x", -MaxX, MaxX), point.Int("y", -MaxY, MaxY));
                for (int k = 0; k < level.Points.Count; k++)
                {
                    float apart = Vector2.Distance(level.Points[k] * PixelsPerUnit, pixels);
                    if (apart < MinSpacing)
                        throw entry.Fail("points", $"chick {level.Points.Count + 1} stands {apart:0} px from chick {k + 1}; at least {MinSpacing:0} px are needed");
                }
                level.Points.Add(pixels / PixelsPerUnit);
            }
            data.Levels.Add(level);
        }
        return data;
    }
}
