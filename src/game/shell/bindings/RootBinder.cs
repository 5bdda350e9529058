/*
 * Binds the configuration first, then reads the server's address from it to build the two server
 * clients by hand. IJsonRpc must already be bound, which HalvicBinder does.
 */
using Orvel.Halvic;
using Pellum.MetaGame;

namespace Pellum.Shell;

/// <summary>Binds the environment's settings, the server's clients and the last few services of the root container.</summary>
public sealed class RootBinder : IBindingsSetup
{
    public void SetupBindings(InjectionContainer container)
    {
        container.Bind<IGameConfigurationProvider>().ToSingleton<GameConfigurationProvider>().AsEager();
        // Read during binding, so ConfigurationProvider.Instance must be set by now; if it is
        // null, the call throws.
        container
            .Bind<PellumConfiguration>()
            .ToInstance(ConfigurationProvider.Instance!.GetConfiguration<PellumConfiguration>());

        var jsonRpc = container.Resolve<IJsonRpc>();
        // Creates the configuration provider now, so its binding has to stay above. Both clients
        // below get this one address.
        var serverUrl = container.Resolve<IGameConfigurationProvider>().GetServerUrl();
        container.Bind<IAppSocialUserApi>().ToInstance(new AppSocialUserApi(jsonRpc, serverUrl));
        container.Bind<LowMemorySolver>().ToSingleton().AsEager();
        container.Bind<PerformanceTrackingEventsHandler>().ToSingleton().AsEager();
        container.Bind<ISplunkForwardApi>().ToInstance(new SplunkForwardApi(jsonRpc, serverUrl));

        container.Bind<IOnboardingProvider>().ToSingleton<OnboardingProvider>();
        container.Bind<InputActionAsset>().ToInstance(new InputActionAsset("MainInputPress", "MainInputPos"));
    }
}
