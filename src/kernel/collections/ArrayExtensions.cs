namespace Vasklo.Collections;

/// <summary>Searching and sorting for lists that are appended to and then read in order.</summary>
public static class ArrayExtensions
{
    /// <summary>Finds any one element that the finder takes for equal to <paramref name="what"/>.</summary>
    public static bool BinarySearch<T, TFinder>(ReadOnlySpan<T> sorted, TFinder finder, in T what, out int index)
        where TFinder : struct, IComparer<T>
    {
        int low = 0;
        int high = sorted.Length - 1;
        while (low <= high)
        {
            index = (low + high) >> 1;
            int order = finder.Compare(sorted[index], what);
            if (order == 0)
                return true;

            if (order < 0)
                low = index + 1;
            else
                high = index - 1;
        }

        index = 0;
        return false;
    }

    /// <summary>
    /// Sorts a list whose first <paramref name="sortedCount"/> elements are in order already. It is stable, and cheap
    /// for the usual case of a few additions to a long list.
    /// </summary>
    public static void SortTail<T>(Span<T> items, int sortedCount)
        where T : IComparable<T>
    {
        for (int i = Math.Max(sortedCount, 1); i < items.Length; i++)
        {
            T item = items[i];
            if (items[i - 1].CompareTo(item) <= 0)
                continue;

            int place = FirstAbove(items[..i], item);
            items[place..i].CopyTo(items[(place + 1)..]);
            items[place] = item;
        }
    }

    private static int FirstAbove<T>(Span<T> sorted, T item)
        where T : IComparable<T>
    {
        int low = 0;
        int high = sorted.Length;
        while (low < high)
        {
            int middle = (low + high) >> 1;
            if (sorted[middle].CompareTo(item) <= 0)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }
}
