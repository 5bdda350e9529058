using Pellum.Board;
using Pellum.Shared;

namespace Pellum.Level;

/// <summary>Hears the actions of the whole board before the HUD does, and sounds the matches.</summary>
public sealed class SwitcherUiView : Component
{
    [Inject]
    private readonly IAudioService audioService = null!;

    public void InvokeVisualAction(in BrinmoVisualAction action, int currentTick)
    {
        if (action.VisualIndex == GameSharedVisualActionTypes.SwitcherPiece.MatchSound)
            audioService.TriggerEvent(LuvraEventsEnums.G_Com_Matching_Pieces_Play);
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);
}
