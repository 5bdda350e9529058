namespace Pellum.Shared;

/// <summary>Gives an object that is not injected itself a way to the audio service.</summary>
public sealed class AudioServiceReference : Component
{
    private IAudioService audioService = null!;

    public void TriggerEvent(string eventName) => audioService.TriggerEvent(eventName);

    public void TriggerEvent(LuvraEventsEnums audioEvent) => audioService.TriggerEvent(audioEvent);

    public void TriggerEvent(LuvraEvent audioEvent) => audioService.TriggerEvent(audioEvent.LuvraName);

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);

    [Inject]
    private void Inject(IAudioService service) => audioService = service;
}
