namespace Vasklo.Collections;

/// <summary>One <see cref="Bucket{T}"/> per dense index: per actor, per event or per block of the grid.</summary>
public sealed class BucketedArray<T>
    where T : struct, IEquatable<T>, IComparable<T>
{
    private readonly List<Bucket<T>> buckets;

    public BucketedArray(int count)
    {
        buckets = new List<Bucket<T>>(count);
        AddBuckets(count);
    }

    public int BucketCount => buckets.Count;

    public Bucket<T> GetBucket(int index) =>
        (uint)index < (uint)buckets.Count ? buckets[index] : throw new BucketIndexOutOfRangeException();

    public void AddToBucket(int index, T value) => GetBucket(index).Add(value);

    public void RemoveFromBucket(int index, T value) => GetBucket(index).Remove(value);

    public void AddBuckets(int count)
    {
        for (int i = 0; i < count; i++)
            buckets.Add(new Bucket<T>());
    }

    /// <summary>Empties every bucket, keeping its memory for the next run.</summary>
    public void Clear()
    {
        foreach (Bucket<T> bucket in buckets)
            bucket.Clear();
    }
}
