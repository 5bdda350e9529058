/*
 * Opens the task list, has two tasks clicked and waits for the reward to be opened. From there the
 * ending depends on SkipEpisodeZero: either the player continues to the next episode, or the
 * episode is bumped and a film shows the truck. ShouldRun divides on the same flag, so the entry
 * condition and the ending belong together and should be changed together.
 */
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>Takes the player through the first two story tasks.</summary>
[Tutorial(TutorialId, ActionType.EnterMetaTutorialState)]
public sealed class TaskIntroTutorial() : GameTutorial(InjectionContainers.Meta)
{
    public const string TutorialId = "TaskIntroTutorial";
    public const string Funnel = "taskIntroTutorial";

    private const int TasksOfEpisodeZero = 2;

    public override bool ShouldRun(ITutorialProgressionService progression)
    {
        if (Revamp.DisableTasks || progression.IsCompleted(TutorialId))
            return false;
        // The count must match exactly: with UnlockTasksAtLevel at 3, a player with 4 completed
        // levels is not offered this.
        if (Revamp.SkipEpisodeZero)
            return Container
                    .Resolve<ILevelProgressionService>()
                    .GetCompletedLevels(PellumItemType.PellumLevelProgression) == Revamp.UnlockTasksAtLevel;
        // Task 0 or 1 qualifies, so a player who left between the two tasks gets the tutorial
        // again.
        return Onboarding.GetCurrentState() == OnboardingState.FirstCutscenesDone
            && IsAtStartOfEpisode(0)
            && Story.GetCurrentTask() < TasksOfEpisodeZero;
    }

    public override void SetupRequiredState()
    {
        // The steps ask for two task clicks in every run, so progress from a run that was broken
        // off has to be cleared first.
        Story.ResetEpisodeProgression();
        EnsureOwned(PellumItemType.PellumChefHat);
    }

    public override IEnumerable<ITutorialStep> CreateSteps()
    {
        var tracker = CreateTracker(TutorialId, Funnel);
        // The whole list is built at once, so the flag that picks the ending is read before the
        // first step runs. Completion is marked ahead of that ending, so leaving during the
        // journey or the film does not bring the tutorial back.
        return
        [
            Click(ButtonId.TaskList)
                .WithEnbeddedTracking(tracker, "enterTasksButton")
                .WhileSaying(Service, "Tap to see your TASKS", 500f),
            UntilShown(ScreenId.TaskListScreen),
            Shadow(TutorialShadowTypes.NONE),
            ClickTask(tracker),
            new WaitForEvent<TaskReadyEvent>(Events),
            ClickTask(tracker),
            Shadow(TutorialShadowTypes.ALL),
            new ClearElementFocus(Service),
            new WaitForEvent<LootBoxClicked>(Events).WithTracking(tracker, "rewardButtonClicked"),
            new MarkTutorialCompletedStep(Container.Resolve<ITutorialProgressionService>(), TutorialId),
            .. Revamp.SkipEpisodeZero ? TravelOn() : RevealTheTruck(tracker),
        ];
    }

    /// <summary>
    /// Used for both tasks with the same query, where PickTopMost settles which button is meant if
    /// several are found.
    /// </summary>
    private ITutorialStep ClickTask(ITutorialTracker tracker) =>
        new MakePlayerClick<Button>(
            Service,
            new HierarchyComponentLocator<Button>("TaskButton", new PickTopMost()),
            Events
        )
        {
            // The focus covers the list's viewport, not just the button.
            FocusLocator = new HierarchyComponentLocator<RectTransform>("Viewport", new PickTopMost()),
            PointerOffset = new Vector2(-30f, -100f),
        }.WithEnbeddedTracking(tracker, "completeTaskButton");

    private ITutorialStep[] TravelOn() =>
        [
            UntilClosed(HudId.LootBox),
            Click(ButtonId.ContinueEpisode).WhileSaying(Service, "Tap to continue", 500f),
            Shadow(TutorialShadowTypes.NONE),
            new ClearElementFocus(Service),
            new WaitForTimeTutorialStep(1f),
            new WaitForPopupToBeClosed(Events, Container.Resolve<PopupManager2>(), PopupId.MetaTransitionPopup),
        ];

    /// <summary>
    /// The ordinal is taken inside the callback, when the film is set up, so it comes after those
    /// of the checkpoints already tracked.
    /// </summary>
    private ITutorialStep[] RevealTheTruck(AutomaticOrdinalTutorialTracker tracker) =>
        [
            new BumpEpisodeProgressionStep(Story),
            Film(director =>
                director.SetupAndPlayOnboardingClaimRewardTimeline(TutorialId, tracker.NextOrdinal(), Funnel)
            ),
        ];
}
