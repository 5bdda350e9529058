namespace Orvel.Halvic.Modules;

/// <summary>Shows the pages of the other modules over the game.</summary>
public sealed class PopupWebview : NativeModule<PopupWebviewApi>
{
    public PopupWebview(
        Logger? logger,
        Assert? assert,
        DeviceInfo? deviceInfo,
        Tracking? tracking,
        AndroidActivityProvider? activityProvider,
        string? orvelAppVersion
    )
        : base(logger, assert, deviceInfo, tracking, activityProvider, orvelAppVersion) { }

    private PopupWebview(Logger? logger, Assert? assert)
        : base(new ModuleLayout(typeof(PopupWebviewFakeApi)), [logger, assert]) { }

    /// <summary>A web view that shows nothing, made and freed by a library of its own.</summary>
    public static PopupWebview Fake() => new(logger: null, assert: null);
}

[HalvicApi(Android = true)]
public struct PopupWebviewApi;

[HalvicApi(Title = "Fake PopupWebview")]
public struct PopupWebviewFakeApi;
