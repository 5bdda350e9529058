using Orvel.Halvic;

namespace Pellum.Shell;

/// <summary>Binds the SDK's modules, so that services can ask for them by interface. Start-up must have finished.</summary>
public sealed class HalvicBinder : IBindingsSetup
{
    /// <summary>The identifier that the server's address is bound with.</summary>
    public const string ServerUrl = "serverUrl";

    public void SetupBindings(InjectionContainer container)
    {
        var sdk =
            Bootstrapper.Instance?.GetInitializer<HalvicInitializer>()?.Halvic
            ?? throw new PellumException("The SDK has not been started.");

        Bind(sdk.Catalog);
        Bind(sdk.CuidProvider);
        Bind(sdk.Identity);
        Bind(sdk.SignInClientProvider);
        Bind(sdk.SessionKeyProvider);
        Bind(sdk.JsonRpc);
        Bind(sdk.Tracking);
        Bind(sdk.IdentityViewsController);
        Bind(sdk.Inventory);
        Bind(sdk.DeviceInfo);
        Bind(sdk.AbTest);
        Bind(sdk.ServerUrl).As(ServerUrl);
        Bind(sdk.Notification);

        IBindingConditionFactory Bind<T>(T? instance) => container.Bind<T>().ToInstance(instance);
    }
}
