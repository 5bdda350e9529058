namespace Orvel.Halvic.Modules;

/// <summary>Purchases with real money. Not part of this build.</summary>
public sealed class Store : ExcludedModule, IStore
{
    public Store(
        Logger? logger,
        Assert? assert,
        JsonRpc? jsonRpc,
        TaskQueue? taskQueue,
        Timer? timer,
        CuidProvider? cuidProvider,
        TrackingIdProvider? trackingIdProvider,
        StoreBase? storeBase,
        Tracking? tracking,
        UrlProvider? urlProvider
    ) { }
}

public interface IStore : IHalvicModule;
