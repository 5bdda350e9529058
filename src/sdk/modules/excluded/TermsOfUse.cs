namespace Orvel.Halvic.Modules;

/// <summary>The terms of use. Not part of this build.</summary>
public sealed class TermsOfUse : ExcludedModule, ITermsOfUse
{
    public TermsOfUse(
        Assert? assert,
        Logger? logger,
        DeviceInfo? deviceInfo,
        JsonRpc? jsonRpc,
        Tracking? tracking,
        TrackingIdProvider? trackingIdProvider,
        Time? time,
        FileSystem? fileSystem,
        RootDirProvider? rootDirProvider,
        UrlProvider? urlProvider,
        CuidProvider? cuidProvider,
        SessionKeyProvider? sessionKeyProvider,
        PopupWebview? popupWebview,
        UrlLauncher? urlLauncher,
        TaskQueue? taskQueue,
        Cloudstorage? cloudstorage,
        TermsOfUseConfig? config
    ) { }
}

public interface ITermsOfUse : IHalvicModule;

/// <summary>Which version of the game the terms are for, and where acceptance is kept.</summary>
public sealed record TermsOfUseConfig(string? ClientVersion, bool UseCloudstorage)
{
    public override int GetHashCode() => RecordHash.Of(this);
}
