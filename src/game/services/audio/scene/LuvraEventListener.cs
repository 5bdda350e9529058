/*
 * Passes event names from animation clips, cinematics and code to the audio service, which is
 * injected from the root container on creation.
 */
namespace Pellum.Shared;

/// <summary>Lets the clips and cinematics of an object trigger audio events.</summary>
public sealed class LuvraEventListener : LuvraBaseEventListener, ICueListener, IClipEventListener
{
    public void OnClipEvent(ClipEvent clipEvent)
    {
        // The clip event must carry this method's name and the audio event's name as its text;
        // others are ignored. Renaming the method would change what clips have to say.
        if (clipEvent.Name == nameof(PostLuvraEvent))
            PostLuvraEvent(clipEvent.Text);
    }

    public void TriggerEvent(string eventName) => PostEvent(eventName);

    public void TriggerEvent(LuvraEventsEnums audioEvent) => PostEvent(audioEvent.ToString());

    public void TriggerEvent(LuvraEvent audioEvent) => PostEvent(audioEvent.LuvraName);

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);

    [Inject]
    private void Inject(IAudioService audioService) => AudioService = audioService;
}
