/*
 * Joins file names to four folders that the game passes in once, at Instantiate; no folder is
 * created or checked here. Other modules find this instance through At and ask it for paths: the
 * account and balances go to the synced folder, tracking and notifications to the other.
 */
using System.Runtime.InteropServices;
using Orvel.Halvic;
using Orvel.Halvic.Modules;

namespace Pellum.SdkLocal;

/// <summary>Keeps the folders that the other modules store their files in.</summary>
internal sealed class LocalRootDirProvider(string cache, string synced, string nonSynced, string gameAssets)
    : LocalModule<LocalRootDirProvider, RootDirProviderApi>
{
    public string InCache(string name) => Path.Combine(cache, name);

    public string InSynced(string name) => Path.Combine(synced, name);

    public string InNonSynced(string name) => Path.Combine(nonSynced, name);

    public string InGameAssets(string name) => Path.Combine(gameAssets, name);

    [UnmanagedCallersOnly]
    private static nint Instantiate(
        nint logger,
        nint assert,
        nint cache,
        nint synced,
        nint nonSynced,
        nint gameAssets
    ) => Create(() => new(cache.AsString()!, synced.AsString()!, nonSynced.AsString()!, gameAssets.AsString()!), new());
}
