/*
 * Checks the order in which a queue paints its sprites and how its two tasks, First and All,
 * finish. Order is tested alone, as a function of the flags and pixel counts, while Start runs
 * with real threads. The queue's tasks are awaited with a time limit, so a queue that hangs fails
 * its test instead of blocking the run.
 */
using System.Collections.Concurrent;
using Whiskers.Content.Painting;

namespace Whiskers.Content.Tests.Painting;

public class PaintingQueueTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// In the second row sprites 1 and 3 are flagged and lead, 3 with its 4 pixels before 1 with
    /// its 1; then come 0 (90) and 2 (50). In the third, sprites 1 and 3 tie at 7 and keep their
    /// index order.
    /// </summary>
    public static TheoryData<bool[], long[], int[]> Orders => new()
    {
        { [false, false, false], [10, 30, 20], [1, 2, 0] },
        { [false, true, false, true], [90, 1, 50, 4], [3, 1, 0, 2] },
        { [false, false, true, false], [5, 7, 5, 7], [2, 1, 3, 0] },
        { [], [], [] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void TheFirstSpritesLeadAndEachStageGoesBiggestFirst(bool[] isFirst, long[] pixels, int[] order)
    {
        Assert.Equal(order, PaintingQueue.Order(isFirst, pixels));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(16)]
    public async Task EverySpriteIsPaintedOnce(int threads)
    {
        var painted = new ConcurrentBag<int>();
        var isFirst = Enumerable.Range(0, 200).Select(i => i % 9 == 0).ToArray();
        var queue = PaintingQueue.Start(isFirst, isFirst.Select((_, i) => (long)(i * 37 % 101)).ToArray(), painted.Add, threads);
        await queue.All.WaitAsync(Patience);
        Assert.True(queue.First.IsCompletedSuccessfully);
        Assert.Equal(Enumerable.Range(0, 200), painted.Order());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ASpriteThatFailsFaultsItsOwnStageOnly(bool theFirstFails)
    {
        var queue = PaintingQueue.Start([true, false, false], [1, 1, 1], sprite =>
        {
            // When the first stage is to fail, only sprite 0 throws; otherwise only sprite 1 does.
            // Sprite 2 is excluded so that one known message can surface.
            if ((sprite == 0) == theFirstFails && sprite != 2) throw new InvalidOperationException($"sprite {sprite} has no paint");
        }, threads: 2);
        Task failing = theFirstFails ? queue.First : queue.All, other = theFirstFails ? queue.All : queue.First;
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => failing.WaitAsync(Patience));
        Assert.Contains(theFirstFails ? "sprite 0" : "sprite 1", error.Message);
        await other.WaitAsync(Patience);
    }
}
