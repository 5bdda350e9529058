namespace Orvel.Halvic.Modules;

/// <summary>The platform side of the store. Not part of this build.</summary>
public sealed class StoreBase : ExcludedModule
{
    public StoreBase(
        Logger? logger,
        Assert? assert,
        AndroidActivityProvider? androidActivityProvider,
        AndroidLifecycle? androidLifecycle
    ) { }
}
