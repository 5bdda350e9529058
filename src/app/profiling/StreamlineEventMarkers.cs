namespace Pellum.App;

/// <summary>Makes each state of a state machine a region of the profile.</summary>
public sealed class StreamlineEventMarkers<TEvent, TState>
{
    public StreamlineEventMarkers(IEventService eventService) =>
        eventService.Subscribe<StateChangedEvent<TEvent, TState>>(change =>
        {
            StreamlineMarker.EndRegion($"{change.FromState}");
            StreamlineMarker.BeginRegion($"{change.ToState}");
        });
}
