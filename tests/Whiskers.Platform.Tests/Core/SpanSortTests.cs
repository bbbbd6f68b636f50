/*
 * SpanSort.Sort is checked against LINQ's ordering and must allocate nothing on the managed heap,
 * for sizes from empty to 5000.
 */
using Whiskers.Platform;

namespace Whiskers.Platform.Tests.Core;

public class SpanSortTests
{
    /// <summary>
    /// As a struct passed by its own type, the comparer needs no heap object that would spoil the
    /// allocation count.
    /// </summary>
    private readonly struct Ascending : IComparer<int>
    {
        public int Compare(int a, int b) => a.CompareTo(b);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(17, 3)]
    [InlineData(500, 4)]
    [InlineData(5000, 5)]
    public void SortsLikeTheFrameworkWithoutAllocating(int count, int seed)
    {
        var random = new Random(seed);
        var items = Enumerable.Range(0, count).Select(_ => random.Next(-1000, 1000)).ToArray();
        var expected = items.OrderBy(x => x).ToArray();
        SpanSort.Sort(items.AsSpan(), default(Ascending)); // warm up the generic instantiation
        // The warm-up sorted the array in place, so the same seed rebuilds the same unsorted input
        // for the measured run.
        random = new Random(seed);
        items = Enumerable.Range(0, count).Select(_ => random.Next(-1000, 1000)).ToArray();

        long before = GC.GetAllocatedBytesForCurrentThread();
        SpanSort.Sort(items.AsSpan(), default(Ascending));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(expected, items);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void SortedAndReversedInputsStaySafe()
    {
        var sorted = Enumerable.Range(0, 3000).ToArray();
        // ToArray makes a separate copy, so sorting one array cannot affect the other.
        var reversed = sorted.Reverse().ToArray();
        SpanSort.Sort(sorted.AsSpan(), default(Ascending));
        SpanSort.Sort(reversed.AsSpan(), default(Ascending));
        Assert.Equal(sorted, reversed);
    }
}
