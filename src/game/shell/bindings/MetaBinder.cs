/*
 * Registers the meta-game in the container in seven steps, from the shell and the trucks through
 * progress and views to the story and the rewards. Most services are left for the container to
 * create, the eager ones without being asked for; a few are built on the spot, because they need a
 * factory call or must answer to two interfaces. The steps resolve the event service and the local
 * persister while they bind, so SharedBinder has to have run on the same container before.
 */
using Pellum.MetaGame;
using Pellum.MetaGame.Performance;
using Pellum.Shared;
using Pellum.Tools;
using Pellum.Tutorial;

namespace Pellum.Shell;

/// <summary>Binds the meta-game's services. As in <see cref="SharedBinder"/>, the eager ones are created in this order.</summary>
public sealed class MetaBinder : IBindingsSetup
{
    public void SetupBindings(InjectionContainer container)
    {
        BindShell(container);
        BindTrucksAndRecipes(container);
        BindProgress(container);
        BindViews(container);
        BindCookeryBook(container);
        BindStory(container);
        BindRewards(container);
    }

    private static void BindShell(InjectionContainer container)
    {
        // Resolved now because the event markers and the state machine below are built by hand.
        // Both get this one event service, so they publish and listen in the same place as the
        // rest of the game.
        var events = container.Resolve<IEventService>();
        container.Bind<IKeyValueStore>().ToSingleton<LocalKeyValueStore>().AsEager();
        container.Bind<LoadingScreenVisiblityController>().ToSingleton();
        container.Bind<ConnectivityService>().ToSingleton();
        container
            .Bind<StreamlineEventMarkers<ApplicationStateEvents, ApplicationStates>>()
            .ToInstance(new StreamlineEventMarkers<ApplicationStateEvents, ApplicationStates>(events));
        container
            .Bind<IApplicationStateMachine>()
            .ToInstance(new StateMachine<ApplicationStateEvents, ApplicationStates>(events));
    }

    private static void BindTrucksAndRecipes(InjectionContainer container)
    {
        container.Bind<ITruckAssetService>().ToSingleton<TruckAssetService>();
        container.Bind<ITruckDefinitionProvider>().ToSingleton<JsonTruckDefinitionProvider>();
        container.Bind<ITruckProvider>().ToSingleton<TruckProvider>().AsEager();
        container.Bind<ITruckProgressor>().ToSingleton<TruckProgressor>().AsEager();
        container.Bind<TruckCustomizationStorage>().ToSingleton().AsEager();
        container.Bind<ITruckCustomizationTracking>().ToSingleton<TruckCustomizationTracking>().AsEager();
        container.Bind<TruckCustomizationBadges>().ToSingleton().AsEager();
        container.Bind<IIngredientConfigProvider>().ToSingleton<JsonIngredientConfigProvider>();
        container.Bind<IRecipeDefinitionProvider>().ToSingleton<JsonRecipeDefinitionProvider>();
        // TrackingEventsHandler takes this interface and ILevelProgressionService in its
        // constructor, so both bindings matter beyond the meta-game.
        container.Bind<IRecipeProvider>().ToSingleton<RecipeProvider>();
        container.Bind<IRecipeProgressor>().ToSingleton<RecipeProgressor>().AsEager();
        container.Bind<IRecipeLevelRewardProvider>().ToSingleton<FallBackRecipeLevelRewardProvider>();
        container.Bind<IRecipeFeature>().ToSingleton<RecipeFeature>();
    }

    private static void BindProgress(InjectionContainer container)
    {
        container.Bind<ILevelProgressionService>().ToSingleton<LevelProgressionService>();
        container.Bind<ITutorialProgressionService>().ToSingleton<TutorialProgressionService>();
        container.Bind<ILevelProvider>().ToSingleton<LevelProvider>();
        // The command sets are not eager: MetaConsoleCommandInitializer resolves them when it
        // fills the console. A new set needs a binding here and a line there.
        container.Bind<LevelProgressionConsoleCommands>().ToSingleton();
        container.Bind<FastForwardCommands>().ToSingleton();
        container.Bind<TruckConsoleCommands>().ToSingleton();
        container.Bind<PerformanceTestCommand>().ToSingleton();
        container.Bind<RoundSettlement>().ToSingleton();

        // One object stands behind both interfaces, so a swap made through the swapper is seen by
        // those who read through the provider. Two singleton bindings would create two objects
        // that know nothing of each other.
        var environment = new EnvironmentContextProvider(container.Resolve<ILocalPersister>());
        container.Bind<IEnvironmentContextProvider>().ToInstance(environment);
        container.Bind<IEnvironmentContextSwapper>().ToInstance(environment);
    }

    private static void BindViews(InjectionContainer container) =>
        container.Bind<MetaViewController>().ToSingleton().AsEager();

    private static void BindCookeryBook(InjectionContainer container)
    {
        // Runs during binding, as does ItemAssets.Create after it, and not when a service first
        // asks for an asset.
        CookeryBookAssetConfig.Register();
        container.Bind<ItemAssetConfig>().ToInstance(ItemAssets.Create());
        container.Bind<IGameEventAssetLoader>().ToSingleton<GameEventAssetLoader>();
        container.Bind<ICookeryBookPayloadProvider>().ToSingleton<CookeryBookPayloadProvider>().AsEager();
        container.Bind<CookeryBookInitializer>().ToSingleton().AsEager();
        container.Bind<CookeryBookEvent>().ToSingleton();
        container.Bind<CookeryBookFeature>().ToSingleton().AsEager();
    }

    private static void BindStory(InjectionContainer container)
    {
        // These three collections are built at once, so they are complete before the container
        // creates any of the story's services bound below.
        container.Bind<LootBoxCollection>().ToInstance(LootBoxCollection.Create());
        container.Bind<SceneryCollection>().ToInstance(SceneryCollection.Create());
        container.Bind<TaskTypeCollection>().ToInstance(TaskTypeCollection.Create());
        container.Bind<IEpisodeDefinitionProvider>().ToSingleton<JsonEpisodeDefinitionProvider>();
        container.Bind<IEpisodeNarrativeDefinitionProvider>().ToSingleton<JsonEpisodeNarrativeProvider>();
        container.Bind<IEpisodeFeature>().ToSingleton<EpisodeFeature>().AsEager();
        container.Bind<TaskRewardStorage>().ToSingleton().AsEager();
        container.Bind<ITaskTracking>().ToSingleton<TaskTracking>();
        container.Bind<IEpisodeProgressor>().ToSingleton<EpisodeProgressor>().AsEager();
        container.Bind<IEpisodeNarrativeService>().ToSingleton<EpisodeNarrativeService>().AsEager();
        // Left to be created on request; MetaConsoleCommandInitializer is what resolves it for the
        // console.
        container.Bind<EpisodeConsoleCommands>().ToSingleton();
    }

    private static void BindRewards(InjectionContainer container)
    {
        container.Bind<VorraConfig>().ToInstance(VorraRuns.Create());
        container.Bind<VorraLedger>().ToSingleton();
        container.Bind<RewardSource>().ToSingleton();
        // The last eager binding of the meta-game, so by the order of binding its turn comes after
        // the trucks, the book and the story. The ledger and the reward source above are created
        // only when something needs them.
        container.Bind<RewardActionProvider>().ToSingleton().AsEager();
    }
}
