/*
 * Creates the SDK's modules and hands them out. The constructor has ModuleTable register a factory
 * per module, and InstantiateModules works off the queue of types that the table returned. The
 * module properties go through GetModule, which looks a module up and creates it if need be. Both
 * paths use the same HalvicInstantiator, so a module made by one is found by the other. Destroy
 * ends the use of the object: later reads of the properties give null.
 */
using System.Collections;
using Orvel.Halvic.Modules;

namespace Orvel.Halvic;

/// <summary>
/// Owns every module of the platform SDK. A module is created after its dependencies, at start-up or at its first use;
/// its property is null when the module is switched off and after <see cref="Destroy"/>.
/// </summary>
public sealed class Halvic
{
    private readonly HalvicInstantiator instantiator = new();
    /// <summary>
    /// Holds the types still to be created at start-up. InstantiateModules takes an entry out
    /// before it tries it, so a type that failed is not tried again from here.
    /// </summary>
    private readonly Queue<Type> eagerInstantiationQueue;
    private readonly IHalvicRuntimeConfiguration runtimeConfiguration;

    /// <summary>Registers the modules and creates none.</summary>
    public Halvic(IHalvicRuntimeConfiguration runtimeConfiguration)
    {
        this.runtimeConfiguration = runtimeConfiguration;
        ServerUrl = runtimeConfiguration.ServerUrl;
        // Counting has to begin before the table is filled, since registrations are counted only
        // through the instantiator's events. The factories do not run yet, so this collection ends
        // with 0 modules created.
        MetricsUtil.BeginStatsCollection(instantiator);
        eagerInstantiationQueue = new ModuleTable(instantiator, runtimeConfiguration).RegisterModules();
        MetricsUtil.EndStatsCollection(instantiator);
    }

    public string? ServerUrl { get; }
    public MetricsUtil MetricsUtil { get; } = new();

    /// <summary>Always false: the game's own crash analytics keeps that record, not the SDK.</summary>
    public bool IsLastSessionCrashed => false;

    /// <summary>
    /// The type argument here and below is the class under which ModuleTable registers the module;
    /// an interface would not meet GetModule's constraint. A read may create the module and what it
    /// depends on.
    /// </summary>
    public IJsonRpc? JsonRpc => GetModule<JsonRpc>();
    public IDeviceInfo? DeviceInfo => GetModule<DeviceInfo>();
    public ITracking? Tracking => GetModule<Tracking>();
    public IBreadcrumb? Breadcrumb => GetModule<Breadcrumb>();
    public IIdentity? Identity => GetModule<Identity>();
    public IHelpCenter? HelpCenter => GetModule<HelpCenter>();
    public IService? Service => GetModule<Service>();
    public ILivetask? Livetask => GetModule<Livetask>();
    public ICatalog? Catalog => GetModule<Catalog>();
    public IItemDeliverer? ItemDeliverer => GetModule<ItemDeliverer>();
    public IDirectMessage? DirectMessage => GetModule<DirectMessage>();
    public IFriendship? Friendship => GetModule<Friendship>();
    public ICrashReporter? CrashReporter => GetModule<CrashReporter>();
    public PrivacyAgeCompliance? AgeCompliance => GetModule<PrivacyAgeCompliance>();
    public ICuidProvider? CuidProvider => GetModule<CuidProvider>();
    public PrivacyAgeComplianceViews? AgeComplianceViews => GetModule<PrivacyAgeComplianceViews>();
    public ISignInSourceProvider? SignInSourceProvider => GetModule<SignInSourceProvider>();
    public IActionCode? ActionCode => GetModule<ActionCode>();
    public ISessionKeyProvider? SessionKeyProvider => GetModule<SessionKeyProvider>();
    public IDeeplinks? Deeplinks => GetModule<Deeplinks>();
    public IAbTest? AbTest => GetModule<AbTest>();
    public IInventory? Inventory => GetModule<Inventory>();
    public IOrvelHttpHeaders? OrvelHttpHeaders => GetModule<OrvelHttpHeaders>();
    public IGuilds? Guilds => GetModule<Guilds>();
    public IStore? Store => GetModule<Store>();
    public IRightToBeForgotten? RightToBeForgotten => GetModule<RightToBeForgotten>();
    public ILiveops? Liveops => GetModule<Liveops>();
    public ITermsOfUse? TermsOfUse => GetModule<TermsOfUse>();
    public IRumbelAds? Ads => GetModule<RumbelAds>();
    public ITaskQueue? TaskQueue => GetModule<TaskQueue>();
    public ISignInClientProvider? SignInClientProvider => GetModule<SignInClientProvider>();
    public ILifecycleTracking? LifecycleTracking => GetModule<LifecycleTracking>();
    public IIdentityViewsController? IdentityViewsController => GetModule<IdentityViewsController>();
    public IAndroidLifecycle? AndroidLifecycle => GetModule<AndroidLifecycle>();
    public INotification? Notification => GetModule<Notification>();

    public static bool ShouldUseFakePopupWebview(IHalvicRuntimeConfiguration configuration) =>
        configuration.UseFakePopupWebviewModule == FakePopupWebviewOption.Always;

    /// <summary>A routine that creates the modules needed at start-up. It stops at the first that fails.</summary>
    public IEnumerator InstantiateModules(Action<string> onError)
    {
        MetricsUtil.BeginStatsCollection(instantiator);
        var yieldOnEach = runtimeConfiguration.InitializeWithYield;
        while (eagerInstantiationQueue.TryDequeue(out var type))
        {
            try
            {
                // Returns at once for a type that already exists, such as one created earlier as a
                // dependency of another.
                instantiator.InitializeInstance(type);
            }
            catch (Exception exception)
            {
                onError($"An exception occured while creating HALVIC modules: {exception}");
                // The later types stay in the queue, so a second run would go on with the one
                // after the failure. The handlers still on the instantiator are removed by the
                // next BeginStatsCollection.
                yield break;
            }

            // Outside the try, because C# allows no yield return in a try block that has a catch.
            if (yieldOnEach)
                yield return null;
        }
        MetricsUtil.EndStatsCollection(instantiator);
    }

    public void Destroy()
    {
        // First, so that nothing that a module reports while it is freed reaches the game.
        NativeAllocationsManager.ClearAll();
        instantiator.DisposeAll();
    }

    private TModule? GetModule<TModule>()
        where TModule : HalvicModule
    {
        if (instantiator.Find(typeof(TModule)) is TModule existing)
            return existing;

        MetricsUtil.BeginStatsCollection(instantiator);
        // Gives null when the type has no factory or after Destroy. An exception is not caught
        // here and reaches whoever read the property.
        var module = instantiator.InitializeInstance<TModule>();
        MetricsUtil.EndStatsCollection(instantiator);
        return module;
    }
}
