using System.Collections;
using Orvel.Halvic.Modules;
using Pellum.App;
using Pellum.Engine;

namespace Orvel.Halvic;

/// <summary>The start-up step that creates the SDK's modules and keeps them running. Other steps reach the modules through it.</summary>
[InitializeAfter(typeof(ConfigurationProviderInitializer))]
public sealed class HalvicInitializer : StartupInitializer
{
    private HalvicLifecycleProvider? lifecycleProvider;

    /// <summary>Null until <see cref="Init"/> has found the run configuration, and so is every module below.</summary>
    public Halvic? Halvic { get; set; }

    public string? ServerUrl => Halvic?.ServerUrl;
    public bool IsLastSessionCrashed => Halvic?.IsLastSessionCrashed ?? false;

    public IJsonRpc? JsonRpc => Halvic?.JsonRpc;
    public IDeviceInfo? DeviceInfo => Halvic?.DeviceInfo;
    public ITracking? Tracking => Halvic?.Tracking;
    public IBreadcrumb? Breadcrumb => Halvic?.Breadcrumb;
    public IIdentity? Identity => Halvic?.Identity;
    public IHelpCenter? HelpCenter => Halvic?.HelpCenter;
    public IService? Service => Halvic?.Service;
    public ILivetask? Livetask => Halvic?.Livetask;
    public ICatalog? Catalog => Halvic?.Catalog;
    public IItemDeliverer? ItemDeliverer => Halvic?.ItemDeliverer;
    public IDirectMessage? DirectMessage => Halvic?.DirectMessage;
    public IFriendship? Friendship => Halvic?.Friendship;
    public ICrashReporter? CrashReporter => Halvic?.CrashReporter;
    public PrivacyAgeCompliance? AgeCompliance => Halvic?.AgeCompliance;
    public ICuidProvider? CuidProvider => Halvic?.CuidProvider;
    public PrivacyAgeComplianceViews? AgeComplianceViews => Halvic?.AgeComplianceViews;
    public ISignInSourceProvider? SignInSourceProvider => Halvic?.SignInSourceProvider;
    public IActionCode? ActionCode => Halvic?.ActionCode;
    public ISessionKeyProvider? SessionKeyProvider => Halvic?.SessionKeyProvider;
    public IDeeplinks? Deeplinks => Halvic?.Deeplinks;
    public IAbTest? AbTest => Halvic?.AbTest;
    public IInventory? Inventory => Halvic?.Inventory;
    public IOrvelHttpHeaders? OrvelHttpHeaders => Halvic?.OrvelHttpHeaders;
    public IGuilds? Guilds => Halvic?.Guilds;
    public IStore? Store => Halvic?.Store;
    public IRightToBeForgotten? RightToBeForgotten => Halvic?.RightToBeForgotten;
    public ILiveops? Liveops => Halvic?.Liveops;
    public ITermsOfUse? TermsOfUse => Halvic?.TermsOfUse;
    public IRumbelAds? Ads => Halvic?.Ads;
    public ISignInClientProvider? SignInClientProvider => Halvic?.SignInClientProvider;
    public IIdentityViewsController? IdentityViewsController => Halvic?.IdentityViewsController;
    public INotification? Notification => Halvic?.Notification;

    public override IEnumerator Init()
    {
        if (FindConfiguration() is not { } configuration)
            yield break;

        Halvic = new Halvic(configuration);
        yield return Halvic.InstantiateModules(NotifyInitializationError);

        // Also after a failure: the modules that do exist may have a report to deliver.
        lifecycleProvider = new HalvicLifecycleProvider(Application.Version, Halvic);
        lifecycleProvider.CreateDefaultLifecycleHandler();
        yield return null;
    }

    public override void Destroy()
    {
        lifecycleProvider?.DestroyDefaultLifecycleHandler();
        Halvic?.Destroy();
        Log.Info("HALVIC Initializer destroyed");
    }

    private HalvicRunConfiguration? FindConfiguration()
    {
        if (ConfigurationProvider.Instance is not { } provider)
        {
            NotifyInitializationError("Could not find a valid instance of ConfigurationProvider");
            return null;
        }

        var configuration = provider.GetConfiguration<HalvicRunConfiguration>();
        if (configuration is null)
            NotifyInitializationError("Could not find a valid HalvicRunConfiguration");

        return configuration;
    }
}
