using Pellum.Shared;
using Pellum.Tools;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The developers' level selector is on screen.</summary>
public sealed class LevelSelectorState() : AbstractState<ApplicationStates>(ApplicationStates.LevelSelectorState)
{
    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly IFeatureToggleService toggles = null!;

    [Inject]
    private readonly IEventService events = null!;

    [Inject]
    private readonly IApplicationStateMachine stateMachine = null!;

    [Inject]
    private readonly PellumCameraController cameraController = null!;

    /// <summary>Its scene is loaded anew for every visit, and injection would not replace the one of the last.</summary>
    private LevelSelector levelSelector = null!;

    public override void OnEnter(ApplicationStates stateId, IStateContext? stateContext)
    {
        InjectionUtil.Inject(this, InjectionContainers.Root);
        var scene = ContextRoot.GetContainerByIdentifier(InjectionContainers.LevelSelector);
        levelSelector = scene.Resolve<LevelSelector>();
        scene.Resolve<TruckCameras>().HandTo(cameraController);
        popupManager.HidePopupAsync(PopupId.LoadingScreen).Forget();
        levelSelector.Init(((LevelSelectorStateContext)stateContext!).Truck, Play, Exit);
        if (!toggles.IsEnabled(FeatureToggles.Meta))
            levelSelector.HideExitButton();
        events.Trigger(new LevelSelectorLoadedEvent());
    }

    public override void OnExit() { }

    /// <summary>A level editor can ask for this at any time for as long as the selector's scene is loaded.</summary>
    private void Play(GamePlayLevelContext level)
    {
        if (stateMachine.GetCurrentState() is not (ApplicationStates.LevelSelectorState or ApplicationStates.GameState))
            throw new PellumException("No level can start while the game is loading.");

        events.Trigger(new LoadGamePlay(LoadGameSource.LevelSelector));
        stateMachine.Transition(ApplicationStateEvents.PlayGame, level);
        levelSelector.Hide();
    }

    private void Exit()
    {
        stateMachine.LoadMetaScreen();
        levelSelector.Hide();
    }
}
