using System.Globalization;
using System.Numerics;
using System.Text;
using Hungry;

namespace Whiskers.Game.Tests.Hungry;

/// <summary>
/// Makes the drawing game's levels, the same every time: five hand-drawn first pictures, then pictures
/// found by a seeded search that grow harder level by level: more chicks, more places where the stroke
/// crosses itself, and the stroke's start moved off the picture's outline into its middle. Every picture
/// keeps the catalogue's rules (on the board, chicks far enough apart, each piece clear of the chicks it
/// does not join) and differs in shape from every other.
/// <c>WHISKERS_WRITE_LEVELS=1 dotnet test --filter HungryLevelFile</c> writes content/catalogues/hungry-levels.json.
/// </summary>
internal static class LevelGenerator
{
    public const int Count = 48;
    private const int Seed = 20261223;
    private const int Grid = 10, Spacing = 180;
    private const int PointSets = 2000, ClimbSteps = 300;
    // A little more room than the catalogue's least, so no picture stands at the edge of the rule.
    private const float Margin = 0.05f;

    private static readonly (string Name, bool Closed, int[] Points)[] Opening =
    [
        ("First Steps", false, [-320, 0, 0, 0, 320, 0]),
        ("Valley", false, [-330, 330, 0, -300, 330, 330]),
        ("Triangle", true, [0, 380, -340, -280, 340, -280]),
        ("Zigzag", false, [-380, 300, -190, -300, 0, 300, 190, -300, 380, 300]),
        ("Little House", true, [-300, -380, 300, -380, 300, 80, 0, 420, -300, 80]),
    ];

    /// <summary>What level <paramref name="index"/> asks for: its chicks, whether it is a loop, how often its stroke crosses, and whether its start hides inside.</summary>
    public static (int Chicks, bool Closed, int Crossings, bool StartInside) Target(int index)
    {
        int j = index - Opening.Length, made = Count - Opening.Length;
        int chicks = 5 + j * 8 / made;
        bool closed = j >= made - 4 || j % 3 != 2;
        int crossings = Math.Min(j * 14 / (made - 1), closed ? chicks + 2 : chicks);
        bool inside = j >= 18 || (j >= 8 && j % 2 == 1);
        return (chicks, closed, crossings, inside);
    }

    public static List<Level> Generate()
    {
        var random = new Random(Seed);
        var levels = new List<Level>();
        var seen = new HashSet<string>();
        foreach (var (name, closed, coords) in Opening)
        {
            var level = Make(name, closed, Enumerable.Range(0, coords.Length / 2).Select(i => (coords[2 * i], coords[2 * i + 1])).ToList());
            levels.Add(level);
            seen.Add(LevelFigure.Signature(level));
        }
        for (int index = Opening.Length; index < Count; index++)
        {
            var target = Target(index);
            var level = Search(random, index, target, seen);
            levels.Add(level);
            seen.Add(LevelFigure.Signature(level));
        }
        return levels;
    }

    // A climb from a shuffled order on each draw of chicks: swaps that bring the picture no further from
    // the target are kept, until it crosses as often as asked, clears every chick and starts where asked.
    private static Level Search(Random random, int index, (int Chicks, bool Closed, int Crossings, bool StartInside) target, HashSet<string> seen)
    {
        string name = (target.Closed ? "Loop " : "Trail ") + (index + 1).ToString(CultureInfo.InvariantCulture);
        for (int set = 0; set < PointSets; set++)
        {
            var points = Points(random, target.Chicks);
            if (points == null) continue;
            var order = points.OrderBy(_ => random.Next()).ToList();
            int score = Score(name, target, order);
            for (int step = 0; step < ClimbSteps && score > 0; step++)
            {
                int a = random.Next(order.Count), b = random.Next(order.Count);
                if (a == b) continue;
                (order[a], order[b]) = (order[b], order[a]);
                int tried = Score(name, target, order);
                if (tried <= score) score = tried;
                else (order[a], order[b]) = (order[b], order[a]);
            }
            if (score > 0) continue;
            var level = Arrange(name, target, order);
            if (level != null && seen.Add(LevelFigure.Signature(level))) return level;
        }
        throw new InvalidOperationException($"no picture found for level {index + 1}");
    }

    // How far an order is from the target: crossings missed, chicks a piece passes too near, a start in the wrong place.
    private static int Score(string name, (int Chicks, bool Closed, int Crossings, bool StartInside) target, List<(int X, int Y)> order)
    {
        var level = Arrange(name, target, order) ?? Make(name, target.Closed, order);
        int score = Math.Abs(LevelFigure.Crossings(level) - target.Crossings) + 3 * TooNear(level);
        int obvious = LevelFigure.ObviousStarts(level);
        if (target.StartInside ? obvious > 0 : obvious == 0) score += 2 * Math.Max(1, obvious);
        return score;
    }

    // The order as a level: a loop begins at a chick inside its outline, or on it, as the target asks.
    private static Level? Arrange(string name, (int Chicks, bool Closed, int Crossings, bool StartInside) target, List<(int X, int Y)> order)
    {
        if (!target.Closed) return Make(name, false, order);
        for (int k = 0; k < order.Count; k++)
        {
            var level = Make(name, true, [.. order.Skip(k), .. order.Take(k)]);
            if ((LevelFigure.ObviousStarts(level) == 0) == target.StartInside) return level;
        }
        return null;
    }

    private static int TooNear(Level level)
    {
        var path = level.Path();
        int near = 0;
        for (int k = 0; k + 1 < path.Count; k++)
        {
            foreach (var chick in level.Points)
            {
                if (chick != path[k] && chick != path[k + 1] && LevelFigure.DistanceToSegment(chick, path[k], path[k + 1]) < LevelFigure.Clearance + Margin) near++;
            }
        }
        return near;
    }

    // Chicks on the board's grid, each far enough from the others; null when the draw crowds them.
    private static List<(int X, int Y)>? Points(Random random, int count)
    {
        var points = new List<(int X, int Y)>();
        for (int tries = 0; points.Count < count && tries < 400; tries++)
        {
            int x = random.Next(-DataLevel.MaxX / Grid, DataLevel.MaxX / Grid + 1) * Grid;
            int y = random.Next(-DataLevel.MaxY / Grid, DataLevel.MaxY / Grid + 1) * Grid;
            if (points.All(p => (p.X - x) * (p.X - x) + (p.Y - y) * (p.Y - y) >= Spacing * Spacing)) points.Add((x, y));
        }
        return points.Count == count ? points : null;
    }

    private static Level Make(string name, bool closed, List<(int X, int Y)> points) => new()
    {
        Name = name,
        ClosePath = closed,
        Points = points.Select(p => new Vector2(p.X, p.Y) / DataLevel.PixelsPerUnit).ToList(),
    };

    /// <summary>The levels as the catalogue file writes them.</summary>
    public static string ToJson(IReadOnlyList<Level> levels)
    {
        var json = new StringBuilder("{\n  \"levels\": [\n");
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            json.Append("    {\n");
            json.Append("      \"name\": \"").Append(level.Name).Append("\",\n");
            json.Append("      \"path\": \"").Append(level.IsClosed ? "Closed" : "Open").Append("\",\n");
            json.Append("      \"points\": [\n");
            for (int k = 0; k < level.Points.Count; k++)
            {
                var p = level.Points[k] * DataLevel.PixelsPerUnit;
                json.Append(CultureInfo.InvariantCulture, $"        {{\"x\": {MathF.Round(p.X)}, \"y\": {MathF.Round(p.Y)}}}");
                json.Append(k + 1 < level.Points.Count ? ",\n" : "\n");
            }
            json.Append("      ]\n    }").Append(i + 1 < levels.Count ? ",\n" : "\n");
        }
        return json.Append("  ]\n}\n").ToString();
    }
}
