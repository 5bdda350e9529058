/*
 * Sets up the native data-erasure flow, whose table offers one entry to start it with a completion
 * callback and one to cancel that callback.
 */
namespace Orvel.Halvic.Modules;

using unsafe OnDone = delegate* unmanaged<UserData, void>;

/// <summary>Leads the player through erasing their data.</summary>
public sealed class RightToBeForgotten(
    Logger? logger,
    JsonRpc? jsonRpc,
    PopupWebview? popupWebview,
    FileSystem? fileSystem,
    RootDirProvider? rootDirProvider
)
    : NativeModule<RightToBeForgottenApi>(logger, jsonRpc, popupWebview, fileSystem, rootDirProvider),
        IRightToBeForgotten;

/// <summary>
/// Adds no members, so holders of the interface see just what IHalvicModule offers.
/// </summary>
public interface IRightToBeForgotten : IHalvicModule;

[HalvicApi]
public unsafe struct RightToBeForgottenApi
{
    public delegate* unmanaged<ModuleState, OnDone, UserData, ulong> trigger_flow;
    public delegate* unmanaged<ModuleState, ulong, void> cancel_callback;
}
