namespace Orvel.Halvic.Modules;

/// <summary>Friend lists. Not part of this build.</summary>
public sealed class Friendship : ExcludedModule, IFriendship
{
    public Friendship(
        Logger? logger,
        Assert? assert,
        JsonRpc? jsonRpc,
        CuidProvider? cuidProvider,
        FileSystem? fileSystem,
        RootDirProvider? rootDirProvider,
        SessionKeyProvider? sessionKeyProvider,
        UrlProvider? urlProvider
    ) { }
}

public interface IFriendship : IHalvicModule;
