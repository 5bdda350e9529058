namespace Orvel.Halvic;

/// <summary>A module's opaque state, handed back by value to every function of its table.</summary>
public struct ModuleState
{
    public nint impl;
    public nint internalHalvicData;
}
