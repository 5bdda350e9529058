/*
 * Binds the help page library to a managed module. HelpCenter forwards its constructor arguments
 * to NativeModule in the order it receives them, modules first and then appVersion, orvelAppId and
 * buildType. HelpCenterApi describes the native entry, which takes a page, an options record by
 * value and a close callback. The options record and the enums cross into native code, so field
 * order and numbers are part of that contract.
 */
namespace Orvel.Halvic.Modules;

using unsafe OnClose = delegate* unmanaged<UserData, void>;

/// <summary>The help pages.</summary>
public sealed class HelpCenter(
    Logger? logger,
    RootDirProvider? rootDirProvider,
    FileSystem? fileSystem,
    PopupWebview? popupWebview,
    CuidProvider? cuidProvider,
    SessionKeyProvider? sessionKeyProvider,
    SignInSourceProvider? signInSourceProvider,
    Tracking? tracking,
    TrackingIdProvider? trackingIdProvider,
    DeviceInfo? deviceInfo,
    string? appVersion,
    int orvelAppId,
    HelpCenterBuildType buildType
)
    : NativeModule<HelpCenterApi>(
        logger,
        rootDirProvider,
        fileSystem,
        popupWebview,
        cuidProvider,
        sessionKeyProvider,
        signInSourceProvider,
        tracking,
        trackingIdProvider,
        deviceInfo,
        appVersion,
        orvelAppId,
        buildType
    ),
        IHelpCenter;

public interface IHelpCenter : IHalvicModule;

[HalvicApi]
public unsafe struct HelpCenterApi
{
    public delegate* unmanaged<
        ModuleState,
        HelpCenterPage,
        Marshaling_C_API_HelpCenterOptionalParams,
        OnClose,
        UserData,
        ulong> show;
}

/// <summary>What the help pages may be told about the player.</summary>
public struct Marshaling_C_API_HelpCenterOptionalParams
{
    /// <summary>
    /// Field order fixes the offsets: in a 64-bit process activeAbTests starts at byte 16, because
    /// goldBalance ends at 12 and a pointer aligns to 8.
    /// </summary>
    public nint lastLevel;
    public int goldBalance;
    public nint activeAbTests;
    public uint activeAbTestsCount;
    public nint boosterInventoryItems;
    public uint boosterInventoryItemsCount;
    public nint options;
    public uint optionsCount;
}

/// <summary>Which set of help pages a build shows.</summary>
public enum HelpCenterBuildType
{
    /// <summary>
    /// Zero is also the enum's default, so an unset value means QA.
    /// </summary>
    HALVIC_HELP_CENTER_BUILD_TYPE_QA = 0,
    HALVIC_HELP_CENTER_BUILD_TYPE_LIVE = 1,
}

/// <summary>The help page to open first.</summary>
public enum HelpCenterPage
{
    HALVIC_HELP_CENTER_PAGE_MAIN = 0,
    HALVIC_HELP_CENTER_PAGE_DELETE_ACCOUNT = 1,
}
