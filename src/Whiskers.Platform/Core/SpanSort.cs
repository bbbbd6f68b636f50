namespace Whiskers.Platform;

/// <summary>
/// An in-place sort that allocates nothing: the framework's span sort boxes a struct comparer and
/// makes a delegate on every call, which a per-frame sort cannot afford. Quicksort with a
/// median-of-three pivot, insertion sort for short runs; not stable, so keys should be unique.
/// </summary>
public static class SpanSort
{
    private const int InsertionLimit = 16;

    public static void Sort<T, TComparer>(Span<T> items, TComparer comparer) where TComparer : struct, IComparer<T>
    {
        while (items.Length > InsertionLimit)
        {
            int p = Partition(items, comparer);
            // Recurse into the shorter side, loop on the longer, so the stack stays logarithmic.
            if (p < items.Length - p - 1)
            {
                Sort(items[..p], comparer);
                items = items[(p + 1)..];
            }
            else
            {
                Sort(items[(p + 1)..], comparer);
                items = items[..p];
            }
        }
        InsertionSort(items, comparer);
    }

    private static int Partition<T, TComparer>(Span<T> items, TComparer comparer) where TComparer : struct, IComparer<T>
    {
        int hi = items.Length - 1;
        int mid = hi / 2;
        if (comparer.Compare(items[mid], items[0]) < 0) Swap(items, mid, 0);
        if (comparer.Compare(items[hi], items[0]) < 0) Swap(items, hi, 0);
        if (comparer.Compare(items[hi], items[mid]) < 0) Swap(items, hi, mid);
        Swap(items, mid, hi);
        var pivot = items[hi];
        int store = 0;
        for (int i = 0; i < hi; i++)
        {
            if (comparer.Compare(items[i], pivot) < 0) Swap(items, i, store++);
        }
        Swap(items, store, hi);
        return store;
    }

    private static void InsertionSort<T, TComparer>(Span<T> items, TComparer comparer) where TComparer : struct, IComparer<T>
    {
        for (int i = 1; i < items.Length; i++)
        {
            var item = items[i];
            int j = i - 1;
            for (; j >= 0 && comparer.Compare(items[j], item) > 0; j--) items[j + 1] = items[j];
            items[j + 1] = item;
        }
    }

    private static void Swap<T>(Span<T> items, int a, int b) => (items[a], items[b]) = (items[b], items[a]);
}
