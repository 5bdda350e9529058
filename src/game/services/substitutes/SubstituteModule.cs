using Orvel.Halvic;

namespace Pellum.Shared;

/// <summary>The base of the stand-ins for SDK modules, which have no native side to free.</summary>
public abstract class SubstituteModule : IHalvicModule
{
    public bool IsNativeInstanceAvailable { get; set; }

    void IDisposable.Dispose() => IsNativeInstanceAvailable = false;
}
