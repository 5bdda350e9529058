namespace Orvel.Halvic.Modules;

/// <summary>Advertising ids and the install referrer.</summary>
public sealed class AndroidInfo(
    Logger? logger,
    TaskQueue? taskQueue,
    AndroidActivityProvider? androidActivityProvider,
    CuidProvider? cuidProvider
) : NativeModule<AndroidInfoApi>(logger, taskQueue, androidActivityProvider, cuidProvider);

[HalvicApi]
public struct AndroidInfoApi
{
    public nint create;
    public nint is_ad_identifiers_ready;
    public nint free_data;
    public nint request_install_referrer;
    public nint cancel_install_referrer_request;
    public nint set_named_thread_payload;
}
