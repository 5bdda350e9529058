using System.Text;

namespace Pellum.Board;

/// <summary>Aids for looking into a run from the debugger.</summary>
public static class SwitcherDebugExtensions
{
    private static readonly TagQuery DebugPieceTags = SwitcherQueryStruct.Of(
        SwitcherGroups.BOOSTERS,
        SwitcherGroups.PIECE
    );

    /// <summary>The colours of the regular pieces at a tick as one digit each, column by column, for the log.</summary>
    public static string DebuggingSwitcherFunction(EventScheduler scheduler, int tick)
    {
        var digits = new StringBuilder(CELL_COUNT);
        for (int x = 0; x < BOARD_SIZE_X; x++)
        {
            for (int y = 0; y < BOARD_SIZE_Y; y++)
            {
                var actor = scheduler.Occupant(SwitcherUtil.Cell(x, y), tick, DebugPieceTags);
                if (scheduler.TagOf(actor).IsPiece)
                    digits.Append((int)scheduler.View<SwitcherPiece>(actor).TileColor);
            }
        }
        return digits.ToString();
    }
}
