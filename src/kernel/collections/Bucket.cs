namespace Vasklo.Collections;

/// <summary>A small list that takes no memory until it is used and keeps it from then on.</summary>
public sealed class Bucket<T>
    where T : struct, IEquatable<T>, IComparable<T>
{
    private T[] data = [];
    private int sortedCount;

    public int Length { get; private set; }

    public int Capacity => data.Length;

    /// <summary>Whether anything was added since the last <see cref="Sort"/>.</summary>
    public bool Dirty => sortedCount < Length;

    /// <summary>The elements as they are now. Later additions neither show in it nor disturb it.</summary>
    public ReadOnlySpan<T> Span => new(data, 0, Length);

    public T this[int index] => data[Checked(index)];

    public ReadOnlySpan<T>.Enumerator GetEnumerator() => Span.GetEnumerator();

    public void Add(T value)
    {
        if (Length == data.Length)
            Array.Resize(ref data, data.Length * 2 + 6);

        data[Length++] = value;
    }

    /// <summary>Removes the last element that equals <paramref name="value"/>, if there is one.</summary>
    public void Remove(T value)
    {
        int index = Span.LastIndexOf(value);
        if (index >= 0)
            RemoveAt(index);
    }

    public void RemoveAt(int index)
    {
        Span[(Checked(index) + 1)..].CopyTo(data.AsSpan(index));
        Length--;
        if (index < sortedCount)
            sortedCount--;
    }

    public void Truncate(int length)
    {
        if ((uint)length > (uint)Length)
            throw new BadBucketException();

        Length = length;
        sortedCount = Math.Min(sortedCount, length);
    }

    /// <summary>Sorts the elements; equal ones stay in the order in which they were added.</summary>
    public void Sort()
    {
        if (!Dirty)
            return;

        ArrayExtensions.SortTail(data.AsSpan(0, Length), sortedCount);
        sortedCount = Length;
    }

    public void Clear() => Length = sortedCount = 0;

    private int Checked(int index) =>
        (uint)index < (uint)Length ? index : throw new BucketElementIndexOutOfRangeException();
}
