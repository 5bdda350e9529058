/*
 * Runs the story screen from opening to closing, around one scenery that is loaded for the current
 * task. Setup stores the owner's callback and resets the tray; InternalShow then loads the
 * scenery, stages the actors, offers the task and swipes the tray in, and only at the end accepts
 * touches. InternalHide drops the event subscriptions and gives actors, camera and heroine back to
 * the street. The scenery field is shared by all of this, and null means that nothing is staged.
 */
using Orvel.Constants;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The story's screen: it stages the next task as a scene, and sells it for chef hats.</summary>
public sealed partial class TaskListView() : PanelScreen(ScreenId.TaskListScreen)
{
    [Inject]
    private readonly IEpisodeProgressor episodeProgressor = null!;

    [Inject]
    private readonly IEpisodeFeature episodeFeature = null!;

    [Inject]
    private readonly ITaskTracking taskTracking = null!;

    [Inject]
    private readonly SceneryCollection sceneryCollection = null!;

    [Inject]
    private readonly CharacterProvider characterProvider = null!;

    [Inject]
    private readonly TruckController truckController = null!;

    [Inject]
    private readonly StreetCornerCollection streetCorners = null!;

    [Inject]
    private readonly PellumCameraController cameraController = null!;

    [Inject]
    private readonly ScreenManager screenManager = null!;

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly IUIService uiService = null!;

    [Inject]
    private readonly IUILocationRegistry locationRegistry = null!;

    [Inject]
    private readonly IActionService actionService = null!;

    [Inject]
    private readonly IBadgeService badgeService = null!;

    [Inject]
    private readonly IAudioService audioService = null!;

    [Inject]
    private readonly IEventService eventService = null!;

    [Inject]
    private readonly IAddressableContextProvider addressableContextProvider = null!;

    [Inject]
    private readonly IRevampService revampService = null!;

    [Inject]
    private readonly MetaViewController metaViewController = null!;

    private Args screenArgs;
    /// <summary>
    /// Null until the first load and again after Teardown. InternalShow checks it after the swipe
    /// to learn whether the screen was closed meanwhile, and then stops before it subscribes to
    /// events that InternalHide has already dropped.
    /// </summary>
    private SceneryViewDefinition? scenery;

    /// <summary>The owner takes the screen down when it is told that the player is done with it.</summary>
    public readonly record struct Args(Action? OnClose);

    /// <summary>
    /// Looked up afresh at each read, so after CompleteTask it can be a different task. It throws
    /// when there is no current sub task list.
    /// </summary>
    private MetaTask CurrentTask => episodeProgressor.GetSubTaskList()!.Tasks[episodeProgressor.GetCurrentTask()];

    private string TrackingDetails => taskTracking.CreateTaskAndLocationDetails(episodeProgressor);

    public override void Setup(object?[]? args)
    {
        // The first argument must be an Args; a missing one throws here.
        screenArgs = (Args)args![0]!;
        progressBar.SetProgressBar(
            episodeProgressor.GetCompletedProgressionTasksForCurrentSubTaskList(),
            episodeProgressor.GetTotalProgressionTasksForSubTaskList()
        );
        // Puts the tray out of sight, so that InternalShow can swipe it in.
        uiSwipe.ForceHide();
    }

    public void OnCloseButtonClicked()
    {
        // Both buttons go dead first, so a second tap cannot start a purchase or another close
        // while the owner takes the screen down.
        closeButton.Interactable = false;
        taskView.Complete();
        // Reported before OnClose, while the progressor and the screen are still as the player
        // left them.
        taskTracking.TrackGuiInteractionEvent(Gui.PellumTaskScreen, GuiElement.CloseButton, TrackingDetails);
        ButtonClose();
        screenArgs.OnClose?.Invoke();
    }

    public void ButtonClose() => audioService.TriggerEvent(LuvraEventsEnums.Com_Generic_Button_Play);

    /// <summary>Loads the current task's scenery in place of the last one. It shows once its camera is switched on.</summary>
    public async Task SetupNewScenery()
    {
        var key = sceneryCollection.GetSceneryDefinition(CurrentTask.SceneryId).SceneryViewDefinition;
        var load = addressableContextProvider.GetAddressableContext(ContextId.Meta).LoadAssetAsync<Template>(key);
        // A load that ends without a template is turned into its own error.
        var template = await load.Task ?? throw load.Error!;

        // The screen outlives the landing scene, so it asks for that scene's anchor each time.
        var anchor = ContextRoot.GetContainerByIdentifier(InjectionContainers.Meta).Resolve<TruckEnvironmentAnchor>();
        // The old scenery goes only once the new template and the anchor are at hand, so a failed
        // load leaves it standing.
        TeardownScenery();
        scenery = template.Instantiate<SceneryViewDefinition>(anchor.Transform);
    }

    public async Task SetupNextScenery()
    {
        // Staging has to wait for the load, because it works on whatever scenery the field holds.
        await SetupNewScenery();
        StageCurrentTask();
    }

    public void SetUpCurrentDialog(
        DialogueType type,
        IReadOnlyList<TaskDialogue> dialogues,
        DialogueCharacter? characterA,
        DialogueCharacter? characterB
    ) => scenery!.Setup(type, dialogues, characterA, characterB);

    /// <summary>Gives the street back to the heroine.</summary>
    public void Teardown()
    {
        // Order matters here: tearing down the scenery sends its actors to their default places,
        // so the heroine is moved to the truck and shown only afterwards, or her place would be
        // overwritten.
        characterProvider.ResetActiveCharacters();
        characterProvider.SetAnimationPreset(AnimationPreset.Gameplay);
        TeardownScenery();
        var heroine = characterProvider.GetCharacter(CharacterType.PEMMA);
        // Without a truck, or a chef's spot in it, she stays where she is.
        if (truckController.GetTruck()?.GetInChildren<TruckChef>(includeInactive: true)?.ChefTransform is { } spot)
            heroine.SetCharacterTransform(spot.Position, spot.Rotation);
        heroine.SceneObject.SetActive(true);
        uiSwipe.Teardown();
        uiSwipe.ForceHide();
        cameraController.SetDefaultBlendDuration();
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);

    protected override async Task InternalShow(OpenType type, bool animate)
    {
        // Stays off until the last line, so the screen cannot be closed by its button halfway
        // through opening.
        closeButton.Interactable = false;
        taskTracking.TrackGuiShowEvent(Gui.PellumTaskScreen, TrackingDetails);
        SceneObject.SetActive(true);
        eventService.Subscribe<MimicInventoryUpdatedEvent>(OnInventoryUpdated);

        // Loaded before either branch, since Enter stages and populates the scenery without a null
        // check.
        await SetupNewScenery();
        if (animate)
        {
            audioService.TriggerEvent(LuvraEventsEnums.Com_Generic_Pop_Up_In_Play);
            await cameraController.StartCameraFadeSwap(Enter);
        }
        else
        {
            // Subscribed before Enter. The lines then wait for the event that MetaTransitionPopup
            // raises as it closes, so they do not start behind the film.
            eventService.Subscribe<TransitionCompleteEvent>(OnTransitionComplete);
            await Enter();
        }

        // No purchase before the screen is up: it could close the screen that is still opening.
        var tray = uiSwipe.Sheet().Group();
        tray.CatchesTouches = false;
        await uiSwipe.Show2();

        // A level that was started meanwhile has closed the screen again.
        if (scenery is null)
            return;
        // Unanimated, the lines are left to OnTransitionComplete.
        if (animate)
            scenery.ShowDialogue();

        ClearBadge();
        eventService.Subscribe<ChefHatPopupOpenEvent>(OnPopupShown);
        eventService.Subscribe<ChefHatPopupClosedEvent>(OnPopupHidden);
        tray.CatchesTouches = true;
        closeButton.Interactable = true;
    }

    protected override Task InternalHide(CloseType type, bool animate)
    {
        // Which of the four were subscribed depends on how far opening got and whether it was
        // animated, so all of them are dropped here.
        eventService.Unsubscribe<MimicInventoryUpdatedEvent>(OnInventoryUpdated);
        eventService.Unsubscribe<ChefHatPopupOpenEvent>(OnPopupShown);
        eventService.Unsubscribe<ChefHatPopupClosedEvent>(OnPopupHidden);
        eventService.Unsubscribe<TransitionCompleteEvent>(OnTransitionComplete);
        audioService.TriggerEvent(LuvraEventsEnums.Com_Generic_Pop_Up_Out_Play);
        // PopulateTaskViews registered the button's picture, which must not be offered as a target
        // once the screen is down.
        locationRegistry.UnRegisterLocation(UILocation.TaskRewardBox);
        Teardown();
        return base.InternalHide(type, animate);
    }

    private Task Enter()
    {
        // Nothing here is awaited; the Task is returned to fit the callback of the camera's fade.
        characterProvider.SetAnimationPreset(AnimationPreset.Tasks);
        StageCurrentTask();
        PopulateTaskViews();
        return Task.CompletedTask;
    }

    private void StageCurrentTask()
    {
        scenery!.InitializeCamera();
        scenery.InitializeCharacters(CurrentTask.CharacterA, CurrentTask.CharacterB);
    }

    private void TeardownScenery()
    {
        // The scenery hangs in the landing scene and can be destroyed along with it, so it is
        // checked for life, not just for null.
        if (scenery.IsAlive())
            scenery.Teardown();
        scenery = null;
    }

    private void ClearBadge() => badgeService.SetBadgeShowing(EpisodeProgressor.TASKS_BADGE_ID, false);

    private void OnTransitionComplete(TransitionCompleteEvent _) => scenery?.ShowDialogue();

    private void OnPopupShown(ChefHatPopupOpenEvent _) => scenery?.HideDialogue();

    /// <summary>Hats can come while the screen is open, from a reward or the console: the task's price is weighed again.</summary>
    private void OnInventoryUpdated(MimicInventoryUpdatedEvent update)
    {
        // Other items do not touch the price, and before a scenery is loaded there is no offer to
        // weigh again.
        if (update.PellumItemType == PellumItemType.PellumChefHat && scenery is not null)
            taskView.Afford(episodeProgressor.CanAfford());
    }

    private void OnPopupHidden(ChefHatPopupClosedEvent _)
    {
        // Undoes both effects of a tap without enough hats: the hidden lines, and the button that
        // OnButtonClicked switched off.
        scenery?.ShowDialogue();
        taskView.EnableButton();
    }
}
