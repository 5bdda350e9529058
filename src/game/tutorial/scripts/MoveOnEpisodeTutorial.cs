/*
 * Leads the player to the continue button and then stays until the transition popup has been
 * hidden. It depends on CustomizationExteriorTutorial being completed, and on the story standing
 * at the start of episode 1 with its current tasks done.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>Shows how to go on once the first chapter's tasks are done.</summary>
[Tutorial(TutorialId, ActionType.LandingScreenShown)]
public sealed class MoveOnEpisodeTutorial() : GameTutorial(InjectionContainers.Meta)
{
    public const string TutorialId = "MoveOnEpisodeTutorial";
    public const string DependentTutorialId = CustomizationExteriorTutorial.TutorialId;
    public const string Funnel = "moveOnEpisodeTutorial";

    public override bool ShouldRun(ITutorialProgressionService progression) =>
        !progression.IsCompleted(TutorialId)
        && progression.IsCompleted(DependentTutorialId)
        && IsAtStartOfEpisode(1)
        && Story.IsCurrentTasksCompleted();

    public override IEnumerable<ITutorialStep> CreateSteps()
    {
        var tracker = CreateTracker(TutorialId, Funnel);
        // The tutorial before this one has just given the screen back.
        yield return new BlockInteractions(Service, darken: false);
        // Chosen before the click step, because a choice of backdrop counts from the next time
        // that one is shown.
        yield return Shadow(TutorialShadowTypes.ALL);
        yield return Click(ButtonId.ContinueEpisode)
            .WithEnbeddedTracking(tracker, "continueEpisodeButton")
            .WhileSaying(Service, "Tap to continue the story!", 500f);
        yield return new ClearElementFocus(Service);
        // The hiding of any other popup is ignored, so only the end of the transition finishes the
        // tutorial.
        yield return new WaitForEvent<Popup2HiddenEvent>(
            Events,
            hidden => hidden.Id == PopupId.MetaTransitionPopup
        ).WithTracking(tracker, "EpisodeTransitionDone");
    }
}
