/*
 * Checks each level of the catalogue as a playable puzzle, and the loader that reads it.
 * LevelIndexes turns the shared list into one case per level, so a bad level is reported by
 * itself. LevelGraph answers whether a picture can be drawn in one stroke, and DistanceToSegment
 * whether a finger following it stays clear of other chicks. The remaining cases feed broken JSON
 * to the loader and small made-up levels to the rule for loops.
 */
using System.Numerics;
using Do;
using Hungry;

namespace Whiskers.Game.Tests.Hungry;

public sealed class LevelCatalogueTests
{
    /// <summary>Room a finger needs around a chick it drags past without reaching it, in world units.</summary>
    private const float Clearance = 1.0f;

    /// <summary>
    /// Loaded once and used both to list the cases and to run them, so an index always fits the
    /// list.
    /// </summary>
    private static readonly DataLevel Levels = DataLevel.Load();

    public static TheoryData<int> LevelIndexes()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < Levels.Levels.Count; i++) data.Add(i);
        return data;
    }

    [Fact]
    public void The_catalogue_holds_a_good_run_of_levels_that_grows_harder()
    {
        var levels = Levels.Levels;
        Assert.True(levels.Count >= 20, $"only {levels.Count} levels");
        Assert.Equal(levels.Count, levels.Select(l => l.Name).Distinct().Count());
        // Easy at the start, busy at the end.
        Assert.True(levels.Take(3).All(l => l.Points.Count == 3));
        Assert.True(levels.TakeLast(4).All(l => l.Points.Count >= 8 && l.IsClosed));
        // A loop must turn up among the first five levels, even though the first three are limited
        // to three chicks.
        Assert.Contains(levels.Take(5), l => l.IsClosed);
    }

    [Theory]
    [MemberData(nameof(LevelIndexes))]
    public void Each_picture_is_drawn_in_one_stroke(int index)
    {
        var level = Levels.Levels[index];
        var graph = new LevelGraph(level);
        Assert.True(graph.HasEulerPath, $"{level.Name} cannot be drawn in one stroke");
        Assert.False(graph.HasRepeatedEdge, $"{level.Name} draws a piece twice");
        // A loop leaves each chick as often as it enters it, so no vertex has an odd number of
        // pieces. An open stroke has two, its ends: three chicks in a row have 1, 2 and 1 pieces.
        Assert.Equal(level.IsClosed ? 0 : 2, graph.OddVertices);
        // Each chick is reached once: the picture's vertices are its chicks.
        Assert.Equal(level.Points.Count, graph.VertexCount);
    }

    [Theory]
    [MemberData(nameof(LevelIndexes))]
    public void No_piece_of_a_picture_runs_over_a_chick_it_does_not_join(int index)
    {
        var level = Levels.Levels[index];
        var path = level.Path();
        for (int k = 0; k + 1 < path.Count; k++)
        {
            foreach (var chick in level.Points)
            {
                // The two chicks that the piece joins lie at distance zero and would fail at once.
                // They are recognised by equal coordinates.
                if (chick == path[k] || chick == path[k + 1]) continue;
                float distance = DistanceToSegment(chick, path[k], path[k + 1]);
                Assert.True(distance >= Clearance, $"{level.Name}: piece {k + 1} passes {distance:0.00} from the chick at {chick}");
            }
        }
    }

    [Theory]
    [InlineData("""{"levels": [{"name": "A", "path": "Open", "points": [{"x": 0, "y": 0}]}]}""", "at least two chicks")]
    [InlineData("""{"levels": [{"name": "A", "path": "Open", "points": [{"x": 0, "y": 0}, {"x": 100, "y": 0}]}]}""", "at least 150 px")]
    [InlineData("""{"levels": [{"name": "A", "path": "Open", "points": [{"x": 0, "y": 0}, {"x": 900, "y": 0}]}]}""", "outside -440..440")]
    [InlineData("""{"levels": [{"name": "A", "path": "Round", "points": [{"x": 0, "y": 0}, {"x": 300, "y": 0}]}]}""", "is not one of Open, Closed")]
    [InlineData("""{"levels": [{"name": "A", "path": "Open", "points": [{"x": 0.5, "y": 0}, {"x": 300, "y": 0}]}]}""", "not a whole number")]
    [InlineData("""{"levels": []}""", "the list is empty")]
    public void A_broken_level_file_is_refused_with_the_place_of_the_fault(string json, string problem)
    {
        // Each text breaks one rule while keeping the others: the points 0 and 100 are inside the
        // allowed range but too close together. The message must name both the problem and the
        // file.
        var error = Assert.Throws<CatalogueException>(() => DataLevel.Read(CatalogueFile.Parse("catalogues/hungry-levels.json", json)));
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.Contains("hungry-levels.json", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    [InlineData(5, false, false)]
    public void Two_chicks_never_make_a_loop(int chicks, bool closePath, bool closed)
    {
        var level = new Level { ClosePath = closePath, Points = Enumerable.Range(0, chicks).Select(i => new Vector2(i * 2, 0)).ToList() };
        Assert.Equal(closed, level.IsClosed);
        // A closed path lists its first chick again at the end: three chicks give 4 entries, but
        // two give only 2 even with ClosePath set.
        Assert.Equal(chicks + (closed ? 1 : 0), level.Path().Count);
    }

    /// <summary>
    /// Projects p onto the line and holds t within 0..1, so beyond an end the distance is taken to
    /// that end. For a = (0, 0), b = (4, 0) and p = (6, 3), t is 24 / 16 = 1.5, held to 1, and the
    /// result is about 3.6. The points a and b must differ, or the division is zero by zero.
    /// </summary>
    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }
}
