/*
 * Connects services after the binders have run, since every step resolves what it needs from the
 * container. It fills the dispatcher's table of deliverers, adds one purchase feature per
 * placement, and registers services with the app notifier for updates, launch, lost focus and
 * shutdown. The dispatcher belongs to two of these steps: the table filled in the first decides
 * who delivers the task rewards sold through the second.
 */
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Shell;

/// <summary>What start-up does to connect the shared services with each other once they are bound.</summary>
public static class ServiceWiring
{
    /// <summary>Tells the dispatcher who delivers what: boosters go to their service, cash and truck parts to the inventory.</summary>
    public static void InitDefaultDeliverer(InjectionContainer container, IEnumerable<PellumItemType> truckItemTypes)
    {
        // Select is lazy, so the types are read only when the dispatcher goes through them.
        var boosterTypes = container.Resolve<BoosterConfigProvider>().GetAll().Select(conf => conf.ItemType);
        var dispatcher = container.Resolve<ProductDelivererDispatcher>();
        dispatcher.AddDeliverer(container.Resolve<BoosterPurchaseProductDeliverer>(), boosterTypes);
        dispatcher.AddDeliverer(container.Resolve<DefaultItemDeliverer>(), [PellumItemType.Cash, .. truckItemTypes]);
    }

    /// <summary>Opens a shop for each placement. They must exist before the product provider is initialised.</summary>
    public static void RegisterPurchaseFeatures(InjectionContainer container)
    {
        Register<LivesProductDeliverer, LivesPurchaseProductValidator>(container, PurchasePlacements.BuyLives);
        Register<EgpProductDeliverer, EgpPurchaseProductValidator>(container, PurchasePlacements.Egp);
        // The only placement here that delivers through the dispatcher, so a reward can be any
        // item type that has a deliverer in its table. The other placements go straight to a
        // deliverer of their own.
        Register<ProductDelivererDispatcher, TaskRewardProductValidator>(container, PurchasePlacements.TaskReward);
        Register<TaskCostProductDeliverer, TaskCostProductValidator>(container, PurchasePlacements.TaskCost);
        Register<BoosterPurchaseProductDeliverer, BoosterPurchaseProductValidator>(
            container,
            PurchasePlacements.BuyBoosters
        );
    }

    /// <summary>
    /// A service hears only of the moments it is registered for. Lives, for example, get updates,
    /// shutdown and lost focus but no launch call, while retention gets launch, lost focus and
    /// shutdown but no updates.
    /// </summary>
    public static void SetupAppLifecycleListeners(InjectionContainer container, AppNotifier notifier)
    {
        var lives = container.Resolve<ILifeService>();
        var retention = container.Resolve<IRetentionService>();
        var notifications = container.Resolve<INotificationService>();

        notifier.RegisterUpdatable(lives);
        notifier.RegisterUpdatable(container.Resolve<IProductProvider>());
        notifier.RegisterUpdatable(container.Resolve<IBoosterService>());
        notifier.RegisterUpdatable(container.Resolve<OwedSaves>());

        // Shutdown is what makes the tracking handler unsubscribe; without this line it would stay
        // subscribed to the event service.
        notifier.RegisterShutdown(container.Resolve<IPlayerIdentityService>());
        notifier.RegisterShutdown(container.Resolve<TrackingEventsHandler>());
        notifier.RegisterShutdown(lives);
        notifier.RegisterShutdown(retention);

        notifier.RegisterAppLaunch(container.Resolve<CurrencySeeder>());
        notifier.RegisterAppLaunch(notifications);
        notifier.RegisterAppLaunch(retention);

        notifier.RegisterLostFocus(lives);
        notifier.RegisterLostFocus(notifications);
        notifier.RegisterLostFocus(retention);
    }

    /// <summary>
    /// Both type arguments are resolved from the container, so each deliverer and validator named
    /// above needs a binding of its own, which SharedBinder gives.
    /// </summary>
    private static void Register<TDeliverer, TValidator>(InjectionContainer container, PurchasePlacements placement)
        where TDeliverer : IProductDeliverer
        where TValidator : IProductValidator
    {
        // The features share the product provider, inventory and persister, and differ only in
        // deliverer, validator and placement.
        var feature = new PurchaseFeature(
            container.Resolve<IProductProvider>(),
            container.Resolve<IEventService>(),
            container.Resolve<IInventoryProvider>(),
            container.Resolve<IFeatureExceptionHandler>(),
            container.Resolve<IInventoryUpdater>(),
            container.Resolve<TDeliverer>(),
            container.Resolve<TValidator>(),
            placement,
            container.Resolve<ILocalPersister>()
        );
        container.Resolve<IPurchaseFeatureProvider>().AddPurchaseFeature(placement, feature);
    }
}
