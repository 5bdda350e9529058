namespace Orvel.Halvic.Yarrok;

/// <summary>Keeps small text documents on disk between runs, each under its own id.</summary>
public interface IYarrok
{
    /// <summary>False, and the first settings stay, when the id is already set up.</summary>
    bool SetupCache(CacheID id, CacheSettings settings);

    bool AddFileToCache(CacheID id, string content);

    /// <summary>Null for a cache without versions; the empty text for an unknown id or an unreadable version.</summary>
    string? GetLatestFromCache(CacheID id);
}

/// <inheritdoc/>
public sealed class Yarrok(ICacheFileOperations fileOperations) : IYarrok
{
    private readonly Dictionary<string, Cache> cacheList = [];

    public Cache? GetCache(CacheID id) => cacheList.GetValueOrDefault(id.ID);

    public bool SetupCache(CacheID id, CacheSettings settings) =>
        GetCache(id) is null && cacheList.TryAdd(id.ID, new(id, fileOperations, settings));

    public bool AddFileToCache(CacheID id, string content) => GetCache(id)?.Add(content) ?? false;

    public string? GetLatestFromCache(CacheID id) => GetCache(id) is { } cache ? cache.GetLatest() : "";
}
