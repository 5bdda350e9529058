/*
 * Places an item's view where each action has it at the current tick, and releases it after a
 * short delay once an action ends its life.
 */
using System.Numerics;
using Pellum.Board;
using Pellum.Engine;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>The least that an item's view must do: follow its moves, and leave when it dies.</summary>
public sealed class PlainItemView(SwitcherTags tag) : SwitcherItem(tag)
{
    private const float ReleaseDelay = 0.1f;

    public override void InvokeVisualAction(in BrinmoVisualAction action, int currentTick)
    {
        // FetchView hands views out hidden, so whichever action comes first has to show it.
        SceneObject.SetActive(true);
        switch (action.VisualIndex)
        {
            case Visuals.CommonSwitcherPiece.Spawn:
                PlaceAt(action.EndPos);
                break;
            case Visuals.CommonSwitcherPiece.Move:
                // Halfway through a step from row 255 to row 0 this gives -0.5, since From reads
                // 255 as -1.
                PlaceAt(Vector3.Lerp(action.From, action.EndPos, action.ProgressAt(currentTick)));
                break;
            case Visuals.CommonSwitcherPiece.Dead
            or Visuals.SwitcherPiece.EpicenterMove
            or Visuals.BoosterSwitcherPiece.ColorBombDead
            or Visuals.Blocker.VoidDestroy:
                Release(ReleaseDelay);
                break;
        }
    }
}
