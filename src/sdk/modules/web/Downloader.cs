namespace Orvel.Halvic.Modules;

/// <summary>Downloads and caches files for the other modules.</summary>
public sealed class Downloader(
    Logger? logger,
    RootDirProvider? rootDirProvider,
    Time? time,
    Timer? timer,
    FileSystem? fileSystem,
    Http? http,
    TaskQueue? taskQueue,
    DownloaderConfig config
) : NativeModule<DownloaderApi>(logger, rootDirProvider, time, timer, fileSystem, http, taskQueue, config.ByValue());

[HalvicApi]
public struct DownloaderApi
{
    public nint download;
    public nint request_file_from_cache;
    public nint remove_file_from_cache;
    public nint set_cache_expiry_time;
    public nint clear_cache;
    public nint cancel;
    public nint try_pause;
    public nint try_resume;
    public nint subscribe;
    public nint unsubscribe;
}

/// <summary>How many downloads may run at once.</summary>
public sealed record DownloaderConfig(short MaxConcurrentDownloads)
    : MarshalledRecord<Marshaling_C_API_DownloaderConfig>
{
    public override int GetHashCode() => RecordHash.Of(this);

    protected override Marshaling_C_API_DownloaderConfig CreateNativeBase(MultiLevelStructAllocator allocator) =>
        new() { maxConcurrentDownloads = MaxConcurrentDownloads };
}

public struct Marshaling_C_API_DownloaderConfig
{
    public short maxConcurrentDownloads;
}
