/*
 * Takes the player from the level button through the popup before the level to its play button,
 * with both clicks counted by one tracker.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>Shows the way into level 1, at every visit until it is won.</summary>
[Tutorial(TutorialId, ActionType.EnterMetaTutorialState, BreakExecution = true)]
public sealed class StartLevelTutorial() : GameTutorial(InjectionContainers.Root)
{
    public const string TutorialId = "StartLevelTutorial";
    public const string Funnel = "startLevelTutorial";

    /// <summary>
    /// Completion is not asked: only CurrentLevel leaving 1 ends it. SkipEpisodeZero waives the
    /// need for episode 1.
    /// </summary>
    public override bool ShouldRun(ITutorialProgressionService progression) =>
        (Revamp.SkipEpisodeZero || Story.GetCurrentEpisode() == 1) && CurrentLevel == 1;

    public override IEnumerable<ITutorialStep> CreateSteps()
    {
        var tracker = CreateTracker(TutorialId, Funnel);
        yield return Shadow(TutorialShadowTypes.ALL);
        yield return Click(ButtonId.LevelPlay)
            .WithEnbeddedTracking(tracker, "levelButton")
            .WhileSaying(Service, "Tap to play!", 500f);
        // The next button belongs to this popup, so it is looked for only once the popup is up.
        yield return UntilShown(PopupId.PreLevelPop);
        yield return Click("Frame/Content/Buttons/ButtonWithShadowGreen").WithEnbeddedTracking(tracker, "playButton");
    }
}
