/*
 * Sets up the container that the meta-game's phases and views draw on, and controls whether the
 * truck is visible. SetupContainers has to run before Init: it creates the container and state
 * machine, and binds the scene's objects. Init then starts the machine, connects the view
 * controller and sets the truck's first visibility. From there three events keep that visibility
 * up to date until OnDestroy.
 */
using Pellum.Rendering;
using Pellum.Shell;
using Pellum.Tutorial;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The landing scene's container and sub-state machine. It keeps the truck out of sight until the story brings it.</summary>
public sealed class PellumMetaContext : ContextRoot
{
    /// <summary>
    /// These two ids are shared by the bindings below and the injected fields of
    /// MetaSubStateLoading, which need them to tell two Transforms apart.
    /// </summary>
    public const string TruckTransformId = "TruckTransform";
    public const string EnvironmentTransformId = "EnvironmentTransform";

    private InjectionContainer container = null!;
    private MetaSubStateMachine stateMachine = null!;
    private IEventService eventService = null!;

    /// <summary>The scene's own camera, which gives way to the root scene's.</summary>
    public required CameraBrain MainCamera { get; init; }

    public required Camera LandingscreenCamera { get; init; }
    public required SceneObject LandingScreenBackgroundCamera { get; init; }
    public required Transform TruckTransform { get; init; }
    public required Transform EnvironmentTransform { get; init; }
    public required TruckEnvironmentAnchor EnvironmentAnchor { get; init; }
    public required MetaCinematicWrapper CinematicWrapper { get; init; }

    /// <summary>The key of the template that stands behind the truck editor.</summary>
    public required string GarageBackground { get; init; }

    /// <summary>
    /// True only while all three hold: episode zero is not skipped, the current episode is 0, and
    /// its tasks are still open. Episode 0 with its tasks completed gives false, and so does
    /// episode 1.
    /// </summary>
    public static bool ShouldHideTruck(IEpisodeProgressor episodeProgressor, IRevampService revampService) =>
        !revampService.GetConfig().SkipEpisodeZero
        && episodeProgressor.GetCurrentEpisode() == 0
        && !episodeProgressor.IsCurrentTasksCompleted();

    public void HideTruck() => TruckTransform.SceneObject.SetActive(false);

    /// <summary>
    /// The shadow mask is rendered after activation, so that the truck is there to be drawn into
    /// it.
    /// </summary>
    public void ShowTruck()
    {
        TruckTransform.SceneObject.SetActive(true);
        ShadowMaskRenderFeature.Render();
    }

    public void SetupCheatConsoleCommands() => MetaConsoleCommandInitializer.SetupConsoleCommands(container);

    /// <summary>
    /// The container and event service come first because everything below uses them. The tutorial
    /// service sets up its injections last, when the scene's objects and the state machine are
    /// already bound.
    /// </summary>
    protected override void SetupContainers()
    {
        container = AddChildContainer(InjectionContainers.Meta);
        eventService = container.Resolve<IEventService>();
        stateMachine = new(eventService);

        // Several objects here share a type, so each carries an id; without it an injected
        // Transform would be ambiguous.
        container.Bind<Transform>().ToInstance(TruckTransform).As(TruckTransformId);
        container.Bind<Transform>().ToInstance(EnvironmentTransform).As(EnvironmentTransformId);
        container.Bind<Camera>().ToInstance(LandingscreenCamera).As(nameof(LandingscreenCamera));
        container
            .Bind<SceneObject>()
            .ToInstance(LandingScreenBackgroundCamera)
            .As(nameof(LandingScreenBackgroundCamera));
        container
            .Bind<IngredientPolaroid>()
            .ToInstance(IngredientPolaroid.Template.Prototype.Require<IngredientPolaroid>())
            .As("PolaroidBase");
        container.Bind<TruckEnvironmentAnchor>().ToInstance(EnvironmentAnchor);
        container.Bind<MetaCinematicWrapper>().ToInstance(CinematicWrapper);
        // The sub-states receive this wrapper, not the machine inside it, so their transitions
        // also pass through its handling of LeaveMeta.
        container.Bind<IStateMachine<MetaSubStateEvents, MetaSubStates>>().ToInstance(stateMachine);
        container.Resolve<IPellumTutorialService>().SetupInjections();
    }

    /// <summary>
    /// Sub-states inject themselves from the Meta container when entered, so the bindings must
    /// exist before the machine starts. The machine in turn is initialised before the view
    /// controller receives it.
    /// </summary>
    protected override void Init()
    {
        MainCamera.SceneObject.SetActive(false);
        container.ResolveAllEagerSingletons();
        stateMachine.InitSubStateMachine();

        var chef = container.Resolve<CharacterProvider>().GetCharacter(CharacterType.PEMMA);
        var view = new ViewContext(chef, TruckTransform, TruckTransform.Parent!, EnvironmentTransform);
        container.Resolve<MetaViewController>().Setup(stateMachine, view, EnvironmentAnchor, GarageBackground);

        // Sets the starting visibility from the player's progress, before any event can change it.
        TruckTransform.SceneObject.SetActive(!IsTruckStillToCome());
        eventService.Subscribe<ShowTruckEvent>(OnShowTruck);
        eventService.Subscribe<HideTruckEvent>(OnHideTruck);
        eventService.Subscribe<RevampGroupAssignedEvent>(OnRevampGroupAssigned);
    }

    /// <summary>
    /// Mirrors the three subscriptions in Init. A handler left behind would act on the truck of a
    /// destroyed scene.
    /// </summary>
    protected override void OnDestroy()
    {
        eventService.Unsubscribe<ShowTruckEvent>(OnShowTruck);
        eventService.Unsubscribe<HideTruckEvent>(OnHideTruck);
        eventService.Unsubscribe<RevampGroupAssignedEvent>(OnRevampGroupAssigned);
        base.OnDestroy();
    }

    private bool IsTruckStillToCome() =>
        ShouldHideTruck(container.Resolve<IEpisodeProgressor>(), container.Resolve<IRevampService>());

    private void OnShowTruck(ShowTruckEvent _) => ShowTruck();

    private void OnHideTruck(HideTruckEvent _) => HideTruck();

    /// <summary>
    /// The answer depends on the revamp config, so it is worked out again when a group is assigned
    /// and may turn out either way.
    /// </summary>
    private void OnRevampGroupAssigned(RevampGroupAssignedEvent _)
    {
        if (IsTruckStillToCome())
            HideTruck();
        else
            ShowTruck();
    }
}
