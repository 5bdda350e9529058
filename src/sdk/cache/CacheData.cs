namespace Orvel.Halvic.Yarrok;

/// <summary>The index file of a cache, with its versions from the oldest to the newest.</summary>
public sealed record CacheData(string? CacheId, List<CacheFileData?>? CacheFiles);

/// <summary>One stored version: its file, the local time of the write in ticks, and the length of the plain text.</summary>
public sealed record CacheFileData(string FileName, long TimeStamp, long Size);
