namespace Orvel.Halvic.Modules;

/// <summary>Tells the other modules where their files go.</summary>
public sealed class RootDirProvider(
    Logger? logger,
    Assert? assert,
    string cacheDir,
    string syncedHomeDir,
    string nonSyncedHomeDir,
    string gameAssetsDir
) : NativeModule<RootDirProviderApi>(logger, assert, cacheDir, syncedHomeDir, nonSyncedHomeDir, gameAssetsDir);

[HalvicApi]
public struct RootDirProviderApi
{
    public nint create;
    public nint append;
    public nint render_path;
    public nint free_handle;
}
