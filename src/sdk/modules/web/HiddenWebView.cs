namespace Orvel.Halvic.Modules;

/// <summary>Loads pages that the player never sees.</summary>
public sealed class HiddenWebView(
    Logger? logger,
    TaskQueue? taskQueue,
    AndroidActivityProvider? androidActivityProvider
) : NativeModule<HiddenWebViewApi>(logger, taskQueue, androidActivityProvider);

[HalvicApi(Android = true)]
public struct HiddenWebViewApi
{
    public nint load;
    public nint cancel;
}
