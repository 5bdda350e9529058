namespace Orvel.Halvic.Modules;

/// <summary>Opens an address outside the game.</summary>
public sealed class UrlLauncher(Logger? logger, AndroidActivityProvider? androidActivityProvider)
    : NativeModule<UrlLauncherApi>(logger, androidActivityProvider);

[HalvicApi(Android = true)]
public struct UrlLauncherApi
{
    public nint open;
}
