/*
 * Fills the container with the services that other binders and the start-up code build on: events,
 * saves, inventory, identity, tracking, boosters, purchases and more. SetupBindings goes through
 * its steps in a fixed order, and some of them resolve a service as soon as it is bound, to hook
 * it up or to offer it under a second interface. Such a service is created on the spot, so what
 * its constructor needs must be bound by then. The others are created when first asked for or, if
 * eager, without being asked. MetaBinder and ServiceWiring rely on these bindings and come after.
 */
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Tools;
using Pellum.UI;

namespace Pellum.Shell;

/// <summary>
/// Binds the services that the whole game shares. Order is behaviour: eager services are created, and so subscribe to
/// events, in the order in which they are bound here.
/// </summary>
public sealed class SharedBinder : IBindingsSetup
{
    /// <summary>
    /// Moving a step changes the order in which eager services are created, and with it the order
    /// in which they hear the same event. Check both before placing a new step.
    /// </summary>
    public void SetupBindings(InjectionContainer container)
    {
        BindConsoleAndEvents(container);
        BindSaves(container);
        BindPlatform(container);
        BindLoading(container);
        BindCurrency(container);
        BindLivesAndStorages(container);
        BindTracking(container);
        BindBoosters(container);
        BindContent(container);
        BindHandOver(container);
        BindProgress(container);
        BindActionsAndNotifications(container);
        BindPurchases(container);
        BindPresentation(container);
    }

    private static void BindConsoleAndEvents(InjectionContainer container)
    {
        container.Bind<FeatureToggleConsoleCommands>().ToSingleton().AsEager();
        container.Bind<PersistenceConsoleCommands>().ToSingleton().AsEager();
        container.Bind<LevelConsoleCommands>().ToSingleton().AsEager();
        container.Bind<ProfilingHelperCommand>().ToSingleton().AsEager();
        // Belongs to the first step because later code counts on it: TrackingEventsHandler
        // subscribes in its constructor, and MetaBinder resolves it while binding.
        container.Bind<IEventService>().ToSingleton<EventService>().AsEager();
        container.Bind<IConsoleCommandService>().ToSingleton<ConsoleCommandService>().AsEager();
    }

    private static void BindSaves(InjectionContainer container)
    {
        container.Bind<PersistedSaveDataVersion>().ToSingleton().AsEager();
        container.Bind<ILocalPersister>().ToSingleton<LocalPersister>().AsEager();
        // Creates the persister now, so its binding has to stay above. The quit signal then has it
        // write the saves it still owes; without this line, closing the game would not trigger
        // that write.
        StaticBehaviourHub.GetInstance().ApplicationQuitSignal += container.Resolve<ILocalPersister>().WriteWhatIsOwed;
        container.Bind<OwedSaves>().ToSingleton();
        container.Bind<GenericLevelManager>().ToSingleton().AsEager();
        // The same level manager answers as the item ceiling, so a limit is asked of the object
        // that holds the levels and not of a second copy.
        container.Bind<IItemCeiling>().ToInstance(container.Resolve<GenericLevelManager>());
        container.Bind<IFeatureToggleService>().ToSingleton<LocalFeatureToggleService>().AsEager();
        container.Bind<IInventoryStorage>().ToSingleton<LocalInventoryStorage>().AsEager();

        container.Bind<InventoryProvider>().ToSingleton();
        // One inventory serves both those who read and those who change it. If each interface had
        // its own singleton, an amount added through the updater would be missing from what the
        // provider reports, and the balance tracked for chef hats would be wrong. Resolving it
        // here creates it during binding, after the storage bound above.
        var inventory = container.Resolve<InventoryProvider>();
        container.Bind<IInventoryProvider>().ToInstance(inventory);
        container.Bind<IInventoryUpdater>().ToInstance(inventory);
    }

    private static void BindPlatform(InjectionContainer container)
    {
        container.Bind<IIdentityProvider>().ToSingleton<IdentityProvider>();
        container.Bind<IPlayerIdentityService>().ToSingleton<HalvicIdentityService>();
        container.Bind<IdentityConsoleCommands>().ToSingleton().AsEager();
        container.Bind<ITrackingProvider>().ToSingleton<TrackingProvider>();
        container.Bind<ITrackingService>().ToSingleton<HalvicTrackingService>();
        container.Bind<ICrashReporterService>().ToSingleton<CrashReporterService>().AsEager();
        // Creates the crash reporter during binding and makes it the target of the debug log's
        // breadcrumbs. What was logged before this line has not reached it this way, so the line
        // should not move further down without need.
        Debug.SetBreadcrumbLog(container.Resolve<ICrashReporterService>());
    }

    private static void BindLoading(InjectionContainer container)
    {
        container.Bind<ILoadJobExecutorProvider>().ToSingleton<LoadJobExecutorProvider>();
    }

    private static void BindCurrency(InjectionContainer container)
    {
        container.Bind<CurrencyConsoleCommands>().ToSingleton().AsEager();
        container.Bind<LocalCurrencySeederStorage>().ToSingleton().AsEager();
        // Only created here. Its work at launch depends on ServiceWiring, which registers it with
        // the app notifier.
        container.Bind<CurrencySeeder>().ToSingleton().AsEager();
    }

    private static void BindLivesAndStorages(InjectionContainer container)
    {
        // The qualified name keeps it apart from System.TimeProvider. The tracking handler and the
        // transaction references both take their seconds from this clock.
        container.Bind<ITimeProvider>().ToSingleton<App.WallClock.TimeProvider>().AsEager();
        // Not eager, unlike the command sets bound in the steps above, so it exists only once
        // something resolves it.
        container.Bind<BoosterConsoleCommands>().ToSingleton();
        container.Bind<ILifeService>().ToSingleton<LifeService>().AsEager();
        container.Bind<IRetentionService>().ToSingleton<RetentionService>().AsEager();
        container.Bind<RetentionServiceStorage>().ToSingleton();
        container.Bind<LocalLifeStorage>().ToSingleton().AsEager();
        container.Bind<LocalBadgeStorage>().ToSingleton().AsEager();
        container.Bind<ICachedRecipeXpService>().ToSingleton<CachedRecipeXpService>().AsEager();
        container.Bind<LocalCachedRecipeXpStorage>().ToSingleton().AsEager();
        container.Bind<LocalBoosterSeedingStorage>().ToSingleton().AsEager();
    }

    private static void BindTracking(InjectionContainer container)
    {
        // Has to be eager: features publish events without knowing this handler, so nothing would
        // ask for it in time, and whatever was published before its creation would go untracked.
        container.Bind<TrackingEventsHandler>().ToSingleton().AsEager();
        container.Bind<TransactionReferenceProvider>().ToSingleton().AsEager();
    }

    private static void BindBoosters(InjectionContainer container)
    {
        container.Bind<IActiveBoosterStorage>().ToSingleton<ActiveBoosterStorage>().AsEager();
        // ServiceWiring reads the booster types from here to tell the dispatcher which items go to
        // the booster deliverer.
        container.Bind<BoosterConfigProvider>().ToSingleton().AsEager();
        container.Bind<IBoosterService>().ToSingleton<BoosterService>().AsEager();
    }

    private static void BindContent(InjectionContainer container)
    {
        container.Bind<IToggardProvider>().ToSingleton<ToggardProvider>().AsEager();
        container.Bind<IVendrelProvider>().ToSingleton<VendrelProvider>().AsEager();
        container.Bind<IProductProvider>().ToSingleton<ProductProvider>().AsEager();
        container.Bind<ProductCatalogConsoleCommand>().ToSingleton();
        container.Bind<IConfigurationProvider>().ToSingleton<JsonConfigurationProvider>().AsEager();
        container.Bind<IFeatureExceptionHandler>().ToSingleton<FeatureExceptionHandler>().AsEager();
    }

    private static void BindHandOver(InjectionContainer container)
    {
        // One object answers both interfaces, so what is stored by a call through one can be read
        // through the other.
        var parameters = new GameParameters();
        container.Bind<IGameCallbackApi>().ToInstance(parameters);
        container.Bind<IMetaGameApi>().ToInstance(parameters);
        // An instance and not a singleton binding; MetaConsoleCommandInitializer later puts this
        // same object on the console.
        container.Bind<GameplayConsoleData>().ToInstance(new GameplayConsoleData());
        container.Bind<GameRoundIdGenerator>().ToSingleton().AsEager();
        container.Bind<IGamePlayLevelContextProvider>().ToSingleton<GamePlayLevelContextProvider>();
    }

    private static void BindProgress(InjectionContainer container)
    {
        container.Bind<IAddressableContextProvider>().ToSingleton<AddressableContextProvider>().AsEager();
        container.Bind<IBadgeService>().ToSingleton<BadgeService>().AsEager();
        container.Bind<IBoosterSeedingService>().ToSingleton<BoosterSeedingService>().AsEager();
        // Bound under an identifier, so whoever wants this generator must ask for it by
        // MetaIdentifier and not by type alone.
        container
            .Bind<IRandom>()
            .ToInstance(new RandomConfig(new LocalConfiguration(), "Meta"))
            .As(IRandom.MetaIdentifier);
    }

    private static void BindActionsAndNotifications(InjectionContainer container)
    {
        container.Bind<IActionRunner>().ToSingleton<ActionRunner>();
        container.Bind<IActionService>().ToSingleton<ActionService>().AsEager();
        container.Bind<NarrativeTutorialTracker>().ToSingleton();
        // Created on first request, which comes at the latest when ServiceWiring sets up the app's
        // listeners.
        container.Bind<INotificationService>().ToSingleton<HalvicNotificationService>();
        container.Bind<NotificationConsoleCommands>().ToSingleton().AsEager();
    }

    /// <summary>
    /// None of these is eager. ServiceWiring resolves the deliverers and validators when it opens
    /// the shops, so a new placement needs its pair bound here and registered there.
    /// </summary>
    private static void BindPurchases(InjectionContainer container)
    {
        container.Bind<LivesProductDeliverer>().ToSingleton();
        container.Bind<DefaultItemDeliverer>().ToSingleton();
        container.Bind<LivesPurchaseProductValidator>().ToSingleton();
        container.Bind<EgpProductDeliverer>().ToSingleton();
        container.Bind<EgpPurchaseProductValidator>().ToSingleton();
        container.Bind<TaskRewardProductDeliverer>().ToSingleton();
        container.Bind<TaskRewardProductValidator>().ToSingleton();
        container.Bind<TaskCostProductDeliverer>().ToSingleton();
        container.Bind<TaskCostProductValidator>().ToSingleton();
        container.Bind<IPurchaseFeatureProvider>().ToSingleton<PurchaseFeatureProvider>();
        container.Bind<LivesConsoleCommand>().ToSingleton();
        container.Bind<BoosterPurchaseProductDeliverer>().ToSingleton();
        container.Bind<BoosterPurchaseProductValidator>().ToSingleton();
        // Must stay a singleton: ServiceWiring fills its table in one call and passes it to the
        // task reward shop in another. With two objects, the shop would hold a dispatcher with an
        // empty table.
        container.Bind<ProductDelivererDispatcher>().ToSingleton();
    }

    /// <summary>
    /// Only the mimic inventory and the A/B tests are created without being asked for; the other
    /// three wait for their first user.
    /// </summary>
    private static void BindPresentation(InjectionContainer container)
    {
        container.Bind<IGameExtensionsService>().ToSingleton<GameExtensionService>();
        container.Bind<IUILocationRegistry>().ToSingleton<UILocationRegistry>();
        container.Bind<IMimicInventory>().ToSingleton<MimicInventory>().AsEager();
        container.Bind<ISkipService>().ToSingleton<SkipService>();
        container.Bind<IAbTestService>().ToSingleton<AbTestService>().AsEager();
    }
}
