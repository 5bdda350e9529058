namespace Pellum.Shared;

/// <summary>One sound that an object can be asked to play, such as by a button's click.</summary>
public sealed class AudioEvent(AudioServiceReference audioServiceReference) : Component
{
    public LuvraEventsEnums? EventName { get; init; }

    public void TriggerEvent()
    {
        if (EventName is { } audioEvent)
            audioServiceReference.TriggerEvent(audioEvent);
    }
}
