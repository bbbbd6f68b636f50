/*
 * Guards the stored level list as a whole: its text must match the generator's output, no two
 * pictures may share a shape, and the difficulty must rise. The measures of shape and difficulty
 * come from LevelFigure.
 */
using Do;
using Hungry;
using Whiskers.Content;

namespace Whiskers.Game.Tests.Hungry;

/// <summary>The level file is what the generator makes, and its pictures grow harder and are all different.</summary>
public sealed class HungryLevelFileTests
{
    private static readonly List<Level> Levels = DataLevel.Load().Levels;

    [Fact]
    public void The_level_file_is_what_the_generator_makes()
    {
        string path = ContentFolder.Find("catalogues/" + DataLevel.FileName);
        string made = LevelGenerator.ToJson(LevelGenerator.Generate());
        // With the variable set, the new text is written before the comparison, so the run
        // refreshes the file and then passes.
        if (Environment.GetEnvironmentVariable("WHISKERS_WRITE_LEVELS") == "1") File.WriteAllText(path, made);
        Assert.True(File.ReadAllText(path) == made, "the level file differs from the generator; regenerate it with WHISKERS_WRITE_LEVELS=1");
    }

    [Fact]
    public void There_are_forty_levels_or_more_and_no_two_draw_the_same_picture()
    {
        Assert.True(Levels.Count >= 40, $"only {Levels.Count} levels");
        // The signature ignores place, size, turn and mirror, so a rotated copy of a picture
        // counts as a repeat.
        var figures = Levels.GroupBy(LevelFigure.Signature).Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(l => l.Name))).ToList();
        Assert.True(figures.Count == 0, "the same picture twice: " + string.Join("; ", figures));
    }

    [Fact]
    public void Levels_grow_harder_more_chicks_more_crossings_fewer_obvious_starts()
    {
        for (int i = 1; i < Levels.Count; i++)
            Assert.True(Levels[i].Points.Count >= Levels[i - 1].Points.Count, $"{Levels[i].Name} has fewer chicks than the level before it");
        // Quarter by quarter of the run.
        int quarter = Levels.Count / 4;
        double[] Mean(Func<Level, int> measure) => Enumerable.Range(0, 4).Select(q => Levels.Skip(q * quarter).Take(quarter).Average(measure)).ToArray();
        var chicks = Mean(l => l.Points.Count);
        var crossings = Mean(LevelFigure.Crossings);
        var starts = Mean(LevelFigure.ObviousStarts);
        for (int q = 1; q < 4; q++)
        {
            Assert.True(chicks[q] > chicks[q - 1], $"chicks by quarter: {string.Join(", ", chicks)}");
            Assert.True(crossings[q] > crossings[q - 1], $"crossings by quarter: {string.Join(", ", crossings)}");
            // Neighbouring quarters may be equal here, unlike the two measures above; the check
            // after the loop demands a real drop from first to last.
            Assert.True(starts[q] <= starts[q - 1], $"obvious starts by quarter: {string.Join(", ", starts)}");
        }
        Assert.True(starts[3] < starts[0], $"obvious starts by quarter: {string.Join(", ", starts)}");
    }
}
