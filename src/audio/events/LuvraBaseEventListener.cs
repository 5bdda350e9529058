using Pellum.Engine;

namespace Luvra;

/// <summary>A component through which animations and cinematics post audio events.</summary>
public abstract class LuvraBaseEventListener : Component
{
    public ILuvraAudioService? AudioService { get; set; }

    public void PostEvent(string id) => AudioService?.TriggerEvent(id);

    public void PostLuvraEvent(string eventDescription) => PostEvent(eventDescription);
}
