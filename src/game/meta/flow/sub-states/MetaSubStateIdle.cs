/*
 * Runs the landing tutorials on entry and again each time the landing screen is shown, and passes
 * truck level-ups to the action service. RunLandingTutorials lets one run through at a time and
 * holds interactions back meanwhile. After a won level, the end of the first run may also open the
 * task list.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Leaves the landing screen to the player, and offers the tutorials a turn whenever it comes back into view.</summary>
internal sealed class MetaSubStateIdle() : MetaSubState(MetaSubStates.IdleState)
{
    [Inject]
    private readonly IActionService actionService = null!;

    [Inject]
    private readonly IEpisodeProgressor episodeProgressor = null!;

    [Inject]
    private readonly MetaViewController metaViewController = null!;

    [Inject]
    private readonly ILevelProgressionService levelProgression = null!;

    [Inject]
    private readonly IUIService uiService = null!;

    /// <summary>
    /// True from the start of a run until its callback or the phase's exit; a screen event in
    /// between starts no second run.
    /// </summary>
    private bool runningTutorials;

    protected override void Enter(MetaSubStateContext? context)
    {
        LeaveBreadcrumb();
        EventService.Subscribe<TruckLeveledUpEvent>(OnTruckLeveledUp);
        EventService.Subscribe<ScreenShownEvent>(OnScreenShown);
        // Only an entry from a won level brings the task list. A null context compares as unequal,
        // so it brings none.
        RunLandingTutorials(context?.Source == LandingScreenEntrySource.WonGamePlay ? OfferTaskList : null);
    }

    protected override void Exit()
    {
        EventService.Unsubscribe<TruckLeveledUpEvent>(OnTruckLeveledUp);
        EventService.Unsubscribe<ScreenShownEvent>(OnScreenShown);
        actionService.CancelAllActions();
        // Cleared here as well as in the callback, so that a cancelled run cannot keep the next
        // entry from starting its own.
        runningTutorials = false;
    }

    private void OnTruckLeveledUp(TruckLeveledUpEvent _) => actionService.TriggerActions(ActionType.TruckLeveledUp);

    private void OnScreenShown(ScreenShownEvent shown)
    {
        if (shown.Id == ScreenId.LandingScreen)
            RunLandingTutorials(afterwards: null);
    }

    private void RunLandingTutorials(Action? afterwards)
    {
        if (runningTutorials)
            return;

        runningTutorials = true;
        // Interactions are released at the end only if this run blocked them. When someone else
        // had already blocked them, that block is left alone.
        var wasFree = !uiService.IsBlockingInteractions;
        if (wasFree)
            uiService.BlockInteractions();
        actionService.TriggerActions(
            ActionType.LandingScreenShown,
            () =>
            {
                // The flag falls before the follow-up runs, so a screen event raised by the
                // follow-up can start a new run. Interactions return last, after the task list has
                // been asked for.
                runningTutorials = false;
                afterwards?.Invoke();
                if (wasFree)
                    uiService.AllowInteractions();
            }
        );
    }

    /// <summary>
    /// Needs at least one completed level, so a count of 0 offers nothing, and the episode
    /// progressor must agree.
    /// </summary>
    private void OfferTaskList()
    {
        var hasWonALevel = levelProgression.GetCompletedLevels(PellumItemType.PellumLevelProgression) >= 1;
        // A player who has already asked for the next level, from the cookery book, is not held up.
        if (hasWonALevel && episodeProgressor.ShallAutoPopEpisodeScreen() && !metaViewController.IsOfferingLevel)
            metaViewController.ShowTaskList(animate: true).Forget();
    }
}
