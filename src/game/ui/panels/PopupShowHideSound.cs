/*
 * Triggers one audio event when a popup comes and another when it goes, through a service that
 * OnCreate injects, so neither method works before creation.
 */
using Pellum.Shared;

namespace Pellum.UI;

/// <summary>The whoosh of a popup coming and going.</summary>
public sealed class PopupShowHideSound : Component
{
    [Inject]
    private readonly IAudioService audioService = null!;

    public void PlayShowSound() => audioService.TriggerEvent(LuvraEventsEnums.Com_Generic_Pop_Up_In_Play);

    public void PlayHideSound() => audioService.TriggerEvent(LuvraEventsEnums.Com_Generic_Pop_Up_Out_Play);

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);
}
