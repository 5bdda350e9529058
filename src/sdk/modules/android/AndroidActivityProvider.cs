namespace Orvel.Halvic.Modules;

/// <summary>Hands the application's activity, where there is one, to the other modules.</summary>
public sealed class AndroidActivityProvider(Logger? logger, Assert? assert, nint activity)
    : NativeModule<AndroidActivityProviderApi>(logger, assert, activity);

[HalvicApi]
public unsafe struct AndroidActivityProviderApi
{
    public delegate* unmanaged<ModuleState, nint> get_activity;
}
