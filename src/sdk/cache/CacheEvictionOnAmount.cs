namespace Orvel.Halvic.Yarrok;

/// <summary>Chooses which versions a cache drops.</summary>
public interface ICacheEviction
{
    /// <summary>Returns the entries to evict.</summary>
    List<CacheFileData> ValidateCacheFiles(IReadOnlyList<CacheFileData> files);
}

/// <summary>Keeps the newest versions, and always at least one.</summary>
public sealed class CacheEvictionOnAmount(int maxAmount) : ICacheEviction
{
    public List<CacheFileData> ValidateCacheFiles(IReadOnlyList<CacheFileData> files) =>
        [.. files.SkipLast(Math.Max(maxAmount, 1))];
}
