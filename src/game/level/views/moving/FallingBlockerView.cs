using Pellum.Board;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>A blocker that travels with the pieces, and bumps to a stop and gives way in a swap as they do.</summary>
public abstract class FallingBlockerView(SwitcherTags tag) : BlockerView(tag)
{
    public override void PostProcessVisualEvents()
    {
        base.PostProcessVisualEvents();
        Bounces.AddTo(VisualActions);
    }

    public override void PlaySwapAnimation(bool over) => Motion?.PlaySwap(over);

    protected override void OnSpawn(in BrinmoVisualAction spawn, int tick)
    {
        PlaceAt(spawn.SignedEnd);
        SceneObject.SetActive(true);
    }

    protected override bool DiesOfBlasts => true;

    protected override void OnAction(in BrinmoVisualAction action, int tick)
    {
        if (action.VisualIndex == Visuals.SwitcherPiece.StartBounce)
            Play(PieceClips.Bounce);
    }
}
