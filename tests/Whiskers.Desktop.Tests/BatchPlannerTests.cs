/*
 * Checks how BatchPlanner groups runs of sprites by key so that fewer batches are drawn without
 * changing what lies on top. Runs go in through Add in submitted order and are known afterwards by
 * their index; batches are read back by walking FirstRun and NextRun. One test compares exact
 * plans written as short strings, with Parse and Describe translating both ways. The other feeds
 * random runs and checks only the rule that matters on screen: overlapping runs keep their order.
 */
using Whiskers.Desktop.Rendering;

namespace Whiskers.Desktop.Tests;

public class BatchPlannerTests
{
    // Runs as "key@x0,y0,x1,y1"; the expected batches as "key:run,run".
    [Theory]
    [InlineData("alternating textures that never overlap join their batches",
        "0@0,0,10,10 1@20,0,30,10 0@40,0,50,10 1@60,0,70,10", "0:0,2 1:1,3")]
    [InlineData("a run over a run of another texture is drawn after it",
        "0@0,0,10,10 1@5,5,15,15 0@8,8,20,20", "0:0 1:1 0:2")]
    [InlineData("labels over their buttons: two batches, each label still above its button",
        "0@0,0,100,40 1@10,10,90,30 0@0,50,100,90 1@10,60,90,80 0@0,100,100,140 1@10,110,90,130", "0:0,2,4 1:1,3,5")]
    [InlineData("rectangles that only touch do not hold each other back",
        "0@0,0,10,10 1@10,0,20,10 0@20,0,30,10", "0:0,2 1:1")]
    [InlineData("overlapping one's own texture is no obstacle",
        "0@0,0,10,10 1@50,50,60,60 0@5,5,15,15", "0:0,2 1:1")]
    [InlineData("an overlap further back stops the move even past a batch it does not touch",
        "0@0,0,10,10 1@5,5,15,15 2@40,40,50,50 0@8,8,12,12", "0:0 1:1 2:2 0:3")]
    [InlineData("a run may join an earlier batch of its key past batches it does not touch",
        "0@0,0,10,10 1@0,0,10,10 2@40,40,50,50 1@60,60,70,70", "0:0 1:1,3 2:2")]
    public void RunsJoinTheBatchOfTheirKeyUnlessSomethingInBetweenOverlapsThem(string why, string runs, string expected)
    {
        // A run may move back only past batches it does not overlap. In the case with three keys,
        // run 3 (8,8 to 12,12) clears batch 2 but overlaps run 1 (5,5 to 15,15), so it cannot
        // reach batch 0 and opens a new one.
        var planner = new BatchPlanner();
        foreach (var (key, bounds) in Parse(runs)) planner.Add(key, bounds);

        Assert.True(expected == Describe(planner), $"{why}: got {Describe(planner)}");
    }

    [Fact]
    public void DrawnOrderKeepsEveryOverlappingPairInItsSubmittedOrder()
    {
        // The fixed seed gives the same trials at each run, so a failing trial number can be
        // reproduced.
        var random = new Random(14);
        var planner = new BatchPlanner();
        for (int trial = 0; trial < 200; trial++)
        {
            // One planner serves all the trials, so a Clear that left runs behind would show up
            // here too.
            planner.Clear();
            var runs = new List<(int Key, Bounds Bounds)>();
            int count = random.Next(1, 60);
            for (int i = 0; i < count; i++)
            {
                float x = random.Next(0, 100), y = random.Next(0, 100);
                var run = (random.Next(0, 4), new Bounds(x, y, x + random.Next(1, 30), y + random.Next(1, 30)));
                runs.Add(run);
                planner.Add(run.Item1, run.Item2);
            }

            var drawnAt = new int[count];
            int position = 0;
            for (int b = 0; b < planner.BatchCount; b++)
            {
                // A batch's runs form a chain that ends at a negative index. drawnAt turns the
                // plan round: for each submitted run, its place in the drawing order.
                for (int r = planner.FirstRun(b); r >= 0; r = planner.NextRun(r)) drawnAt[r] = position++;
            }
            // A run missing from the chains would keep place 0 and could slip through the order
            // check below, so the number of runs visited is checked first.
            Assert.Equal(count, position);
            for (int i = 0; i < count; i++)
            {
                for (int j = i + 1; j < count; j++)
                {
                    if (runs[i].Bounds.Overlaps(runs[j].Bounds))
                        Assert.True(drawnAt[i] < drawnAt[j], $"trial {trial}: run {j} overlaps run {i} but is drawn first");
                }
            }
        }
    }

    private static IEnumerable<(int Key, Bounds Bounds)> Parse(string runs)
    {
        foreach (var run in runs.Split(' '))
        {
            var parts = run.Split('@');
            // For "1@5,5,15,15" the key is 1 and the bounds run from (5, 5) to (15, 15).
            var c = parts[1].Split(',').Select(float.Parse).ToArray();
            yield return (int.Parse(parts[0]), new Bounds(c[0], c[1], c[2], c[3]));
        }
    }

    private static string Describe(BatchPlanner planner)
    {
        var batches = new List<string>();
        for (int b = 0; b < planner.BatchCount; b++)
        {
            var members = new List<int>();
            for (int r = planner.FirstRun(b); r >= 0; r = planner.NextRun(r)) members.Add(r);
            batches.Add($"{planner.KeyOf(b)}:{string.Join(",", members)}");
        }
        return string.Join(" ", batches);
    }
}
