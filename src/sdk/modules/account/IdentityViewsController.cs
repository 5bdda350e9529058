namespace Orvel.Halvic.Modules;

/// <inheritdoc cref="IIdentityViewsController"/>
public sealed unsafe class IdentityViewsController(
    Logger? logger,
    Assert? assert,
    RootDirProvider? rootDirProvider,
    FileSystem? fileSystem,
    PopupWebview? popupWebview,
    IdentityEmailPassword? identityEmailPassword,
    Identity? identity,
    PrivacyAndSecurity? privacyAndSecurity,
    DeviceInfo? deviceInfo,
    UrlLauncher? urlLauncher,
    Downloader? downloader,
    NamedEvents? namedEvents,
    IdentityViewsControllerConfig config
)
    : NativeModule<IdentityViewsControllerApi>(
        logger,
        assert,
        rootDirProvider,
        fileSystem,
        popupWebview,
        identityEmailPassword,
        identity,
        privacyAndSecurity,
        deviceInfo,
        urlLauncher,
        downloader,
        namedEvents,
        config.ByValue()
    ),
        IIdentityViewsController
{
    public void LoadAndShow() => Api.load_and_show(State);
}
