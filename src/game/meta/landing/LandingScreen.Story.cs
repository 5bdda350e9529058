/*
 * Runs the story buttons and the move to the next chapter. SetupStoryButtons chooses between the
 * task, locked and continue buttons from the configuration, the completed levels and the state of
 * the current tasks. A tap on continue advances the episode progressor, plays the transition
 * popup, then refreshes the buttons, music, street sign and red dot from the new state. Nothing is
 * cached here: each refresh reads the progressor again, so it must come after the advance.
 */
using Orvel.Constants;
using Pellum.Shared;
using Pellum.UI;
using TransitionType = Pellum.MetaGame.MetaTransitionPopup.TransitionType;

namespace Pellum.MetaGame;

// The story's corner of the screen: the task button, and moving on to the next chapter.
public sealed partial class LandingScreen
{
    private const int FullBar = 10;

    private StreetCornerDefinition CurrentCorner => streetCorners.GetCurrent(episodeProgressor);

    public void UpdateRDL() => tasksRedDot.SetActive(badgeService.GetBadgeShowing(EpisodeProgressor.TASKS_BADGE_ID));

    public void SetTaskProgression()
    {
        // At the end of the content the task counts are not consulted; 10 of 10 simply draws a
        // full bar.
        if (episodeProgressor.IsEoc())
            taskProgressBar.SetProgressBar(FullBar, FullBar);
        else
            taskProgressBar.SetProgressBar(
                episodeProgressor.GetCompletedProgressionTasksForCurrentSubTaskList(),
                episodeProgressor.GetTotalProgressionTasksForSubTaskList()
            );
    }

    public void OnEpisodesClicked(bool animate)
    {
        if (!Config.DisableTasks)
            callbacks.OnEpisodeButton?.Invoke(animate);
    }

    private void SetupStoryButtons()
    {
        var enabled = !Config.DisableTasks;
        var unlocked = levelProgression.GetCompletedLevels(Progression) >= Config.UnlockTasksAtLevel;
        var done = episodeProgressor.IsCurrentTasksCompleted();

        continueEpisodesButton.SceneObject.SetActive(enabled && done);
        lockedTaskButton.SetActive(enabled && !unlocked);
        taskButton.SceneObject.SetActive(enabled && unlocked && !done);
        // The condition counts completed levels while the text names the level the player will be
        // on: with a setting of 5, five completed levels unlock tasks and the text says level 6.
        // The 1L widens an int sum, so a huge setting cannot wrap to a negative number.
        taskUnlockText.Text = FormattableString.Invariant($"UNLOCKS AT LEVEL {Config.UnlockTasksAtLevel + 1L}");
        if (done)
            DressContinueButton();
        if (enabled)
            SetTaskProgression();
    }

    private void DressContinueButton()
    {
        // Only previews the next part, without moving the story. A result that is not a completion
        // gives null, and that one null selects the waiting text, the clock and the plain style
        // together.
        var next = episodeProgressor.PreviewNextPart(out _, out _, out _) switch
        {
            ContinueEpisodeResult.SUBTASKLIST_COMPLETED or ContinueEpisodeResult.TASKLIST_COMPLETED => "NEXT CHAPTER",
            ContinueEpisodeResult.EPISODE_COMPLETED => "NEXT EPISODE",
            _ => null,
        };
        continueEpisodesButton.Text.Text = next ?? "COMING SOON...";
        continueEpisodesIcon.SetSprite(next is null ? "ui/icons/clock" : NextChapterIcon);
        continueEpisodesButton.Style = next is null
            ? ButtonWardrobe.ButtonStyle.Blue
            : ButtonWardrobe.ButtonStyle.Highlight;
        continueEpisodesButton.UpdateAppearance(updateImage: true);
    }

    private void OnTasksClicked(bool animate)
    {
        TrackTaskSelect("");
        callbacks.OnEpisodeButton?.Invoke(animate);
    }

    private async Task OnContinueEpisodesClicked()
    {
        // Read before Advance moves the progressor, since CurrentCorner is worked out afresh on
        // each use and the music switch needs both the old and the new corner.
        var left = CurrentCorner;
        // The pattern fails on null, so when there is nothing to advance to the tap ends here
        // without tracking or popup.
        if (StoryMove.Advance(episodeProgressor) is not var (details, args))
            return;

        // After a move within the same set, the popup's callback opens the task list, without its
        // animation.
        if (args.TransitionType == TransitionType.Subset)
            args = args with { Callback = () => OnEpisodesClicked(animate: false) };
        TrackTaskSelect(details);
        var popup = await popupManager.ShowPopupAsync(PopupId.MetaTransitionPopup, animate: false, args: [args]);
        // Runs once the popup has been shown but before its OpenTask is awaited, so buttons, music
        // and sign change during the transition; the red dot waits until it has finished.
        SetupStoryButtons();
        audioService.SwitchMetaMusic(left, CurrentCorner);
        await SetStreetCornerName();
        await (popup.OpenTask ?? Task.CompletedTask);
        UpdateRDL();
    }

    /// <summary>
    /// Updates the task button's header and the street sign from the same title, so they cannot
    /// differ. The returned task is the sign's, for callers that wait for it; without an episode
    /// the location is NONE.
    /// </summary>
    private Task SetStreetCornerName()
    {
        headerLabel.Text = episodeProgressor.GetPlayerTaskList().Title;
        return screenStreetSign.SetStreetSign(
            episodeProgressor.GetEpisode()?.Location ?? Location.NONE,
            headerLabel.Text,
            1f
        );
    }

    private void TrackTaskSelect(string details) =>
        taskTracking.TrackGuiInteractionEvent(
            ScreenElement,
            GuiElement.PellumTaskSelect,
            taskTracking.CreateLocationDetails(episodeProgressor, details)
        );
}
