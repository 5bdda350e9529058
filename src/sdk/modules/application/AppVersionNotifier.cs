namespace Orvel.Halvic.Modules;

/// <summary>Tells the other modules of a new install or an update.</summary>
public sealed class AppVersionNotifier(
    Logger? logger,
    RootDirProvider? rootDirProvider,
    FileSystem? fileSystem,
    TaskQueue? taskQueue,
    Timer? timer,
    string? appVersion
) : NativeModule<AppVersionNotifierApi>(logger, rootDirProvider, fileSystem, taskQueue, timer, appVersion);

[HalvicApi]
public struct AppVersionNotifierApi
{
    public nint get_version;
    public nint subscribe_on_new_install;
    public nint unsubscribe_on_new_install;
    public nint subscribe_on_app_update;
    public nint unsubscribe_on_app_update;
    public nint flush_cached_events;
}
