using System.Runtime.InteropServices;

namespace Vasklo.Collections;

/// <summary>
/// A multimap in a flat list that sorts itself when it is searched. The ranges it hands out carry a cookie, so that
/// using one after a change fails loudly instead of reading the wrong pair.
/// </summary>
public sealed class OrderedPairs<TFirst, TSecond>(int capacity)
    where TFirst : struct, IComparable<TFirst>
    where TSecond : struct, IComparable<TSecond>
{
    private readonly List<PairType<TFirst, TSecond>> data = new(capacity);
    private PairType<TFirst, TSecond>[] tail = [];
    private DefaultSortingPolicy sortingPolicy;
    private int sortedCount;
    private static uint made;

    private int order;
    private int cookie = FirstCookie();

    public int Count => data.Count;

    /// <summary>
    /// Where a new container's cookie starts, from 0 to 999,999. Each lies far from the last ones, so that a range
    /// kept from one container fails the checks of another; and it draws no randomness that a replay would miss.
    /// </summary>
    private static int FirstCookie() => (int)(Interlocked.Increment(ref made) * 2_654_435_761u % 1_000_000);

    /// <summary>Every pair as it is stored, which is sorted only straight after a search.</summary>
    public PairRange FullRange => new(0, Count, cookie);

    public void Add(TFirst first, TSecond second)
    {
        sortingPolicy.Add();
        data.Add(new PairType<TFirst, TSecond>(first, second, order++));
        cookie++;
    }

    public void Sort()
    {
        if (!sortingPolicy.ShouldSort())
            return;

        MergeTail(CollectionsMarshal.AsSpan(data));
        sortedCount = Count;
        cookie++;
    }

    public void VerifyCookie(int seen)
    {
        if (seen != cookie)
            throw new BadCookieException();
    }

    public PairType<TFirst, TSecond> GetData(RangeIndex index)
    {
        VerifyCookie(index.Cookie);
        return data[index.Value];
    }

    public bool FindRange(TFirst what, out PairRange range) => FindRange(what, default(Finder), out range);

    /// <summary>Finds the pairs that a finder takes for <paramref name="what"/>. They must sort next to each other.</summary>
    public bool FindRange<TFinder>(TFirst what, TFinder finder, out PairRange range)
        where TFinder : struct, IComparer<PairType<TFirst, TSecond>>
    {
        Sort();
        ReadOnlySpan<PairType<TFirst, TSecond>> pairs = CollectionsMarshal.AsSpan(data);
        var wanted = new PairType<TFirst, TSecond>(what, default, 0);
        if (!ArrayExtensions.BinarySearch(pairs, finder, wanted, out int start))
        {
            range = default;
            return false;
        }

        int end = start + 1;
        while (start > 0 && finder.Compare(pairs[start - 1], wanted) == 0)
            start--;

        while (end < pairs.Length && finder.Compare(pairs[end], wanted) == 0)
            end++;

        range = new PairRange(start, end, cookie);
        return true;
    }

    public void RemoveRange(PairRange range)
    {
        VerifyCookie(range.Cookie);
        for (int i = range.End - 1; i >= range.Start; i--)
        {
            FillWithLast(i);
            cookie++;
        }
    }

    /// <summary>Removes the pairs at some places, and reorders <paramref name="indices"/> to do so.</summary>
    public void RemoveIndices(Span<RangeIndex> indices)
    {
        ArrayExtensions.SortTail(indices, 0);
        indices.Reverse();
        foreach (RangeIndex index in indices)
        {
            VerifyCookie(index.Cookie);
            FillWithLast(index.Value);
        }

        cookie++;
    }

    public void Clear()
    {
        data.Clear();
        order = sortedCount = 0;
        sortingPolicy.Clear();
    }

    /// <summary>
    /// Sorts the pairs added since the last sort and merges them into the sorted ones from the back, so that each pair
    /// moves at most once however many were added. No two pairs are equal, since each has an order of its own, so the
    /// result is the one that any sort would give.
    /// </summary>
    private void MergeTail(Span<PairType<TFirst, TSecond>> pairs)
    {
        int added = pairs.Length - sortedCount;
        if (added == 0)
            return;

        if (tail.Length < added)
            tail = new PairType<TFirst, TSecond>[Math.Max(added, tail.Length * 2)];

        Span<PairType<TFirst, TSecond>> news = tail.AsSpan(0, added);
        pairs[sortedCount..].CopyTo(news);
        news.Sort();

        int old = sortedCount - 1;
        int next = added - 1;
        int write = pairs.Length - 1;
        while (next >= 0)
        {
            if (old >= 0 && pairs[old].CompareTo(news[next]) > 0)
                pairs[write--] = pairs[old--];
            else
                pairs[write--] = news[next--];
        }
    }

    private void FillWithLast(int index)
    {
        data[index] = data[^1];
        data.RemoveAt(Count - 1);
        sortedCount = Math.Min(sortedCount, index);
        sortingPolicy.Remove(any: true);
    }

    private readonly struct Finder : IComparer<PairType<TFirst, TSecond>>
    {
        public int Compare(PairType<TFirst, TSecond> x, PairType<TFirst, TSecond> y) => x.First.CompareTo(y.First);
    }
}
