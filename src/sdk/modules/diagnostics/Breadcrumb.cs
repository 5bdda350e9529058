namespace Orvel.Halvic.Modules;

using unsafe OnMessage = delegate* unmanaged<Utf8Text, UserData, void>;

/// <summary>Collects the errors that lead up to a crash.</summary>
public sealed class Breadcrumb(Logger? logger) : NativeModule<BreadcrumbApi>(logger), IBreadcrumb;

public interface IBreadcrumb : IHalvicModule;

[HalvicApi]
public unsafe struct BreadcrumbApi
{
    public delegate* unmanaged<ModuleState, Utf8Text, void> report_error;
    public delegate* unmanaged<ModuleState, OnMessage, UserData, long> subscribe;
    public delegate* unmanaged<ModuleState, long, BlittableBoolean> unsubscribe;
}
