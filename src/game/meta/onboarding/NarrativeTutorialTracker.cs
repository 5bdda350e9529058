/*
 * Sends onboarding checkpoints to the event service as TutorialStepExecutedEvent. The Track
 * overloads differ only in the tutorial id, funnel and starting ordinal they choose, and all end
 * in Publish, which stamps the event through NextDeltaTime. One timestamp serves all tutorials, so
 * a delta can span two of them unless ResetTime is called in between.
 */
using System.Globalization;
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Reports the checkpoints of the onboarding, each with the time since the one before.</summary>
public sealed class NarrativeTutorialTracker(IEventService eventService, ITimeProvider timeProvider)
{
    public const string TUTORIAL_ID = "NarrativeOnboarding";

    private long lastTimeStamp;

    /// <summary>The milliseconds since the last call; 0 for the first one after <see cref="ResetTime"/>.</summary>
    public long NextDeltaTime()
    {
        // Reading also restarts the interval, so a direct call shortens the delta of the next
        // tracked step. Readings of 5000 and then 7500 after a reset give 0 and 2500.
        var now = timeProvider.GetCurrentTimeInMillis();
        var delta = lastTimeStamp == 0 ? 0 : now - lastTimeStamp;
        lastTimeStamp = now;
        return delta;
    }

    public void ResetTime() => lastTimeStamp = 0;

    public void Track(NarrativeOnboardingTrackingStep step) => Publish(step, TUTORIAL_ID, "restaurantLevels");

    public void Track(LevelOneTutorialTrackingStep step, int level) => PublishForLevel(step, level);

    public void Track(LevelTwoTutorialTrackingStep step, int level) => PublishForLevel(step, level);

    public void Track(LevelThreeTutorialTrackingStep step, int level) => PublishForLevel(step, level);

    public void Track(LevelFourTutorialTrackingStep step, int level) => PublishForLevel(step, level);

    public void Track(MetaCinematicTrackingStep step, string tutorialId, int trackingOrdinal, string funnel) =>
        Publish(step, tutorialId, funnel, trackingOrdinal);

    public void Track(EpisodeZeroCinematicTrackingStep step, string tutorialId, int trackingOrdinal, string funnel) =>
        Publish(step, tutorialId, funnel, trackingOrdinal);

    private void PublishForLevel(Enum step, int level) =>
        Publish(step, TUTORIAL_ID, FormattableString.Invariant($"level{level}Tutorial"));

    private void Publish(Enum step, string tutorial, string funnel, int firstOrdinal = 0)
    {
        var name = Enum.GetName(step.GetType(), step);
        // The enum's number is an offset from the caller's ordinal: cinematicSkipped (20) with a
        // trackingOrdinal of 1000 is sent as 1020.
        var ordinal = firstOrdinal + Convert.ToInt32(step, CultureInfo.InvariantCulture);
        eventService.Trigger(new TutorialStepExecutedEvent(tutorial, name, ordinal, NextDeltaTime(), funnel));
    }
}
