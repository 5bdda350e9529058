using Pellum.Shared;

namespace Pellum.Tutorial;

/// <summary>Hears how far a player has come in a tutorial.</summary>
public interface ITutorialTracker
{
    void Track(string trackingEventName);
}

/// <summary>Numbers and times the checkpoints of one run of a tutorial, in the order that they are reached.</summary>
public sealed class AutomaticOrdinalTutorialTracker(
    IEventService eventService,
    ITimeProvider timeProvider,
    string tutorialId,
    string funnelId,
    int ordinal = 100,
    int increase = 100
) : ITutorialTracker
{
    private long lastTimeStamp;

    public void Track(string trackingEventName) =>
        eventService.Trigger(
            new TutorialStepExecutedEvent(tutorialId, trackingEventName, NextOrdinal(), NextDeltaTime(), funnelId)
        );

    public int NextOrdinal() => (ordinal += increase) - increase;

    /// <summary>Milliseconds since the last call; 0 for the first.</summary>
    public long NextDeltaTime()
    {
        (var previous, lastTimeStamp) = (lastTimeStamp, timeProvider.GetCurrentTimeInMillis());
        return previous == 0 ? 0 : lastTimeStamp - previous;
    }
}
