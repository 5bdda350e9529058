/*
 * Sets up the native terms-of-service module by passing its dependencies to the base class, with
 * the cloud storage module last.
 */
namespace Orvel.Halvic.Modules;

/// <summary>The terms of service.</summary>
public sealed class TermsOfService(
    Logger? logger,
    Assert? assert,
    CuidProvider? cuidProvider,
    SessionKeyProvider? sessionKeyProvider,
    TrackingIdProvider? trackingIdProvider,
    JsonRpc? jsonRpc,
    FileSystem? fileSystem,
    RootDirProvider? rootDirProvider,
    Service? service,
    string? gameServerUrl,
    Cloudstorage? cloudstorageModuleOptional
)
    : NativeModule<TermsOfServiceApi>(
        logger,
        assert,
        cuidProvider,
        sessionKeyProvider,
        trackingIdProvider,
        jsonRpc,
        fileSystem,
        rootDirProvider,
        service,
        gameServerUrl,
        cloudstorageModuleOptional
    );

/// <summary>
/// Declared as having no table, which fits the empty struct: there are no entries to call through
/// Api.
/// </summary>
[HalvicApi(HasTable = false)]
public struct TermsOfServiceApi;
