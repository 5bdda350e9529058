/*
 * Turns a hint shown or a move made, given as a kind and a step index, into a tracking checkpoint.
 * TrackHint handles the cutting board and the opening level itself and passes other cases to
 * TrackPowerUp, which TrackMove uses directly. Three kinds have a table there; the rest are
 * dropped silently.
 */
using Pellum.MetaGame;
using static Pellum.MetaGame.LevelFourTutorialTrackingStep;
using static Pellum.MetaGame.LevelOneTutorialTrackingStep;
using static Pellum.MetaGame.LevelTwoTutorialTrackingStep;

namespace Pellum.Tutorial;

/// <summary>The checkpoints of the first levels: each hint as it is shown, and each taught move as it is made.</summary>
internal static class HintTracking
{
    /// <summary>
    /// Even entries are hints and odd ones moves, so step 2 has its hint at index 4 and its move at
    /// index 5. Entries must be added in pairs, or the later ones change roles.
    /// </summary>
    private static readonly LevelOneTutorialTrackingStep[] RocketSteps =
    [
        juiceRocketInstructions,
        juiceRocketCreated,
        juiceRocketTapInstructions,
        juiceRocketTapped,
        juiceRocket2ndInstructions,
        juiceRocket2ndCreated,
        juiceRocketSwipeInstructions,
        juiceRocketSwiped,
    ];

    private static readonly LevelTwoTutorialTrackingStep[] BombSteps =
    [
        timerBombInstructions,
        timerBombCreated,
        timerBombTapInstructions,
        timerBombTapped,
        timerBomb2ndInstructions,
        timerBomb2ndCreated,
        timerBombSwipeInstructions,
        timerBombSwiped,
    ];

    private static readonly LevelFourTutorialTrackingStep[] BladeSteps =
    [
        blenderBladeInstructions,
        blenderBladeCreated,
        blenderBladeTapInstructions,
        blenderBladeTapped,
        blenderBlade2ndInstructions,
        blenderBlade2ndCreated,
        blenderBladeSwipeInstructions,
        blenderBladeSwiped,
    ];

    public static void TrackHint(this NarrativeTutorialTracker tracker, TutorialFirstPop kind, int step, int level)
    {
        // The time is reset before the first bomb hint is tracked further down, not after it.
        if ((kind, step) is (TutorialFirstPop.Bomb, 0))
            tracker.ResetTime();

        // The cutting board's checkpoint ignores the step, since its single hint text serves them
        // all.
        if (kind == TutorialFirstPop.CuttingBoard)
            tracker.Track(LevelThreeTutorialTrackingStep.cuttingBoardInstructions, level);
        else if (kind == TutorialFirstPop.HelpChef && step < 2)
            tracker.Track(
                step == 0
                    ? NarrativeOnboardingTrackingStep.matchInstructions
                    : NarrativeOnboardingTrackingStep.collectAllIngredients
            );
        else
            TrackPowerUp(tracker, kind, 2 * step, level);
    }

    /// <summary>
    /// Moves of kinds without a table, such as HelpChef, record nothing here.
    /// </summary>
    public static void TrackMove(this NarrativeTutorialTracker tracker, TutorialFirstPop kind, int step, int level) =>
        TrackPowerUp(tracker, kind, 2 * step + 1, level);

    /// <summary>Hints and moves alternate in the three tables.</summary>
    private static void TrackPowerUp(NarrativeTutorialTracker tracker, TutorialFirstPop kind, int index, int level)
    {
        // The length checks let steps past the fourth go untracked: step 4 would ask for index 8
        // of 8 entries. Negative steps are not caught.
        if (kind == TutorialFirstPop.Lineblast && index < RocketSteps.Length)
            tracker.Track(RocketSteps[index], level);
        else if (kind == TutorialFirstPop.Bomb && index < BombSteps.Length)
            tracker.Track(BombSteps[index], level);
        else if (kind == TutorialFirstPop.Fish && index < BladeSteps.Length)
            tracker.Track(BladeSteps[index], level);
    }
}
