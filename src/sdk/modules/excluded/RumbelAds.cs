namespace Orvel.Halvic.Modules;

/// <summary>Advertising. Not part of this build.</summary>
public sealed class RumbelAds : ExcludedModule, IRumbelAds
{
    public RumbelAds(
        Logger? logger,
        Assert? assert,
        Timer? timer,
        RootDirProvider? rootDirProvider,
        FileSystem? fileSystem,
        DeviceInfo? deviceInfo,
        CuidProvider? cuidProvider,
        SignInSourceProvider? signInSourceProvider,
        Tracking? tracking,
        TrackingIdProvider? trackingIdProvider,
        AndroidActivityProvider? androidActivityProvider,
        JsonRpc? jsonRpc,
        TaskQueue? taskQueue,
        Monitor? monitor,
        NamedEvents? namedEvents,
        Service? service,
        FacebookSdk? facebookSdk,
        RumbelAdsConfig? config
    ) { }
}

public interface IRumbelAds : IHalvicModule;

/// <summary>The accounts and keys of the advertising module.</summary>
public sealed record RumbelAdsConfig(
    RumbelAdsEnv Env,
    int AppId,
    string? AppVersion,
    string? CmpAppId,
    string? CmpUrl,
    string? MediationApiKey,
    bool DidLastSessionCrash
)
{
    public override int GetHashCode() => RecordHash.Of(this);
}

/// <summary>The backend that serves advertisements.</summary>
public enum RumbelAdsEnv
{
    HALVIC_RUMBEL_ADS_ENV_QA = 0,
    HALVIC_RUMBEL_ADS_ENV_LIVE = 1,
}
