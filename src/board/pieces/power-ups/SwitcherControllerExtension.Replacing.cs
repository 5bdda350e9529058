/*
 * Recolours a cell by removing its piece and creating a new actor there at the same tick. Both
 * public methods schedule the removal themselves and then share ShowReplacement; one is told which
 * piece to replace and also reports it destroyed, while the other looks the piece up.
 */
namespace Pellum.Board;

// Swapping the piece in a cell for one of another colour, without any movement.
public static partial class SwitcherControllerExtension
{
    public static void ReplaceSwitcherPiece(
        EventScheduler scheduler,
        byte4 position,
        int tick,
        ActorId oldPiece,
        TileColors newColor
    )
    {
        var cell = SwitcherUtil.Cell(position.x, position.y);
        scheduler.Schedule(oldPiece, TransactionCmd.Remove, tick, cell);
        scheduler.Schedule(oldPiece, SwitcherCmd.Destroyed, tick, cell, instigator: oldPiece);
        ShowReplacement(scheduler, cell, tick, oldPiece, newColor);
    }

    /// <summary>Recolours whatever stands at a target of <see cref="GetNewFishPosition"/>, whose fourth byte is the colour.</summary>
    public static void ReplaceSwitcherPieceFish(EventScheduler scheduler, byte4 position, int tick)
    {
        // The cell is rebuilt from x and y because w holds a colour here, not part of a place on
        // the board.
        var cell = SwitcherUtil.Cell(position.x, position.y);
        // With nothing standing there at this tick, no new piece is made.
        if (!scheduler.FindActorAtTick(cell, tick, out var oldPiece))
            return;

        scheduler.Schedule(oldPiece, TransactionCmd.Remove, tick, cell);
        ShowReplacement(scheduler, cell, tick, oldPiece, (TileColors)position.w);
    }

    private static void ShowReplacement(
        EventScheduler scheduler,
        byte4 cell,
        int tick,
        ActorId oldPiece,
        TileColors color
    )
    {
        scheduler.Cue(oldPiece, Visuals.CommonSwitcherPiece.Dead, tick);
        var newPiece = SwitcherPieceSystem.CreateRuntimeActor(scheduler, tick, cell, color);
        scheduler.Visualize(newPiece, Visuals.CommonSwitcherPiece.Spawn, tick, tick, startPosition: cell);
    }
}
