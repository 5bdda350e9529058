namespace Pellum.Board;

/// <summary>The board between turns: one actor record per view, at the view's <see cref="IBoardEntity.VId"/>.</summary>
public sealed class DataManager
{
    private const int Capacity = 300;

    /// <summary>The live records. A finished run writes its actors back here.</summary>
    public List<Actor> DataContainers { get; } = new(Capacity);

    /// <summary>The records as the turn began. Every run of the turn starts from these.</summary>
    public List<Actor> CachedContainer { get; } = new(Capacity);

    /// <summary>Appends a live record and returns its index.</summary>
    public int Add(in Actor record)
    {
        DataContainers.Add(record);
        return DataContainers.Count - 1;
    }

    public void CacheDataContainer()
    {
        CachedContainer.Clear();
        CachedContainer.AddRange(DataContainers);
    }

    /// <summary>Keeps only the live records at <paramref name="oldIndices"/>, in that order.</summary>
    public void CorrectTheData(ReadOnlySpan<int> oldIndices)
    {
        using var old = TempList<Actor>.Rent();
        old.AddRange(DataContainers);
        DataContainers.Clear();
        foreach (int index in oldIndices)
            DataContainers.Add(old[index]);
    }
}
