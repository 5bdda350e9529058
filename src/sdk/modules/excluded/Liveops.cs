namespace Orvel.Halvic.Modules;

/// <summary>Timed events run from the backend. Not part of this build.</summary>
public sealed class Liveops : ExcludedModule, ILiveops
{
    public Liveops(
        Logger logger,
        Assert assert,
        Timer timer,
        CuidProvider cuidProvider,
        FileSystem fileSystem,
        RootDirProvider rootDirProvider,
        Tracking tracking,
        JsonRpc jsonRpc,
        TrackingIdProvider trackingIdProvider,
        SignInSourceProvider signInSourceProvider,
        SessionKeyProvider sessionKeyProvider,
        DeviceInfo deviceInfo,
        UrlProvider urlProvider,
        string? gameVersion
    )
        : base(
            Required(
                logger,
                assert,
                timer,
                cuidProvider,
                fileSystem,
                rootDirProvider,
                tracking,
                jsonRpc,
                trackingIdProvider,
                signInSourceProvider,
                sessionKeyProvider,
                deviceInfo,
                urlProvider
            )
        ) { }
}

public interface ILiveops : IHalvicModule;
