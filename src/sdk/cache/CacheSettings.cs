namespace Orvel.Halvic.Yarrok;

/// <summary>Whether a cache is kept with the player's data or may be cleared away.</summary>
public enum CacheType
{
    TEMPORARY = 0,
    PERSISTENT = 1,
}

/// <summary>How one cache scrambles, places and trims its files.</summary>
public sealed record CacheSettings(string EncryptKey, CacheType CacheType, ICacheEviction Eviction);
