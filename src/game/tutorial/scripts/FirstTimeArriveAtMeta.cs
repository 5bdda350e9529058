/*
 * Runs while the onboarding stands exactly at NarrativeGameplayDone. One film is played, and a
 * progression step built on the onboarding provider follows it in the list. PlayArrival is handed
 * over as a callback, so the Revamp flags are read when the film step calls it and not when the
 * steps are listed.
 */
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Tutorial;

/// <summary>Plays the film that brings a new player to the street.</summary>
[Tutorial(TutorialId, ActionType.EnterMetaRewardState, Priority = TutorialPriority.Urgent)]
public sealed class FirstTimeArriveAtMeta() : GameTutorial(InjectionContainers.Meta)
{
    public const string TutorialId = "FirstTimeArriveAtMeta";
    public const string Funnel = "firstTimeArriveAtMeta";

    private const int TrackingOrdinal = 100;

    public override bool ShouldRun(ITutorialProgressionService progression) =>
        Onboarding.GetCurrentState() == OnboardingState.NarrativeGameplayDone;

    public override IEnumerable<ITutorialStep> CreateSteps() =>
        [Film(PlayArrival), new BumpProgressionTutorialStep(Onboarding)];

    private void PlayArrival(MetaCinematicDirector director)
    {
        // SkipEpisodeZero is asked first, so Vorra only counts when that flag is true.
        if (!Revamp.SkipEpisodeZero)
            director.SetupAndPlayOnboardingLandInMetaTimeline(TutorialId, TrackingOrdinal, Funnel);
        else if (Revamp.Vorra)
            director.SetupAndPlaySetupTruckRestorationTimeline(TutorialId, TrackingOrdinal, Funnel);
        else
            director.SetupAndPlayGroupBLandInMeta(TutorialId, TrackingOrdinal, Funnel);
    }
}
