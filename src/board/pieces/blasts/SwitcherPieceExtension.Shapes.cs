using static Pellum.Board.SwitcherTimings;

namespace Pellum.Board;

// Which cells a blast reaches, in what order and when.
public static partial class SwitcherPieceExtension
{
    /// <summary>A length that takes a line to both edges from anywhere.</summary>
    public const int WholeLine = 12;

    /// <summary>Blasts a row or a column, up to <paramref name="length"/> cells each way.</summary>
    public static LineReach CreateLineBlast(
        EventScheduler scheduler,
        int tick,
        byte4 startPosition,
        ActorId lineBlastActor,
        int length,
        bool vertical,
        bool blastSelfPosition = false,
        BlastCells cells = default
    )
    {
        using var chained = TempList<PostLineBlast>.Rent();
        var sweep = new LineSweep(scheduler, tick, startPosition, lineBlastActor, cells, chained);
        var step = vertical ? byte4.up : byte4.right;
        bool fromStart = blastSelfPosition || startPosition.w != (byte)GridType.Switcher;

        var backward = sweep.Run(byte4.zero - step, fromStart, length);
        var forward = sweep.Run(step, fromStart: false, length);
        sweep.FireChained();
        return new LineReach(Math.Max(backward.Tick, forward.Tick) + LINE_BLAST_OFFSET, forward.Cell, backward.Cell);
    }

    /// <summary>Blasts the four diagonals. The start cell counts towards the length of each.</summary>
    /// <returns>The tick at which the blast is over.</returns>
    public static int CreateCrossBlast(
        EventScheduler scheduler,
        int tick,
        byte4 startPosition,
        ActorId lineBlastActor,
        int length,
        bool blastSelfPosition = false,
        BlastCells cells = default
    )
    {
        using var chained = TempList<PostLineBlast>.Rent();
        var sweep = new LineSweep(scheduler, tick, startPosition, lineBlastActor, cells, chained);
        int last = tick;
        foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(-1, -1), (-1, 1), (1, -1), (1, 1)])
        {
            if (startPosition.x + dx >= 0 && startPosition.y + dy >= 0)
                last = Math.Max(last, sweep.Run(new byte4(dx, dy), blastSelfPosition, length - 1).Tick);
        }
        sweep.FireChained();
        return last + LINE_BLAST_OFFSET;
    }

    /// <summary>Destroys everything from a cell to the edge of the board. Nothing stops it.</summary>
    /// <returns>The cell that the blast flies to: on the board going up or left, just beyond it otherwise.</returns>
    public static byte4 CreateDirectionBlast(EventScheduler scheduler, int tick, byte4 startPos, byte4 direction)
    {
        int distance = direction switch
        {
            { y: byte.MaxValue } => startPos.y,
            { y: 1 } => BOARD_SIZE_Y - startPos.y,
            { x: 1 } => BOARD_SIZE_X - startPos.x,
            _ => startPos.x,
        };

        var cell = startPos;
        for (int step = 0; step <= distance; step++)
        {
            cell += direction;
            int reached = tick + 1 + step * DIRECTION_BLAST_FLY_TIME;
            TriggerDestroyBlastInteraction(scheduler, reached, cell, blastCount: step, out _);
            TriggerVoidInteraction(scheduler, reached, cell, blastCount: step);
        }
        return cell - direction;
    }

    /// <summary>Blasts a square all at once, and then sets off the power-ups in it.</summary>
    /// <returns>The tick at which the blast is over.</returns>
    public static int CreateSquareBlast(
        EventScheduler scheduler,
        int tick,
        byte4 startPosition,
        BlastSize size,
        ActorId blastActor,
        bool blastSelfPos,
        BlastCells cells
    )
    {
        new SquareSweep(scheduler, tick, startPosition, size, blastActor, cells).Run(blastSelfPos);
        return cells.RemovedPieces is [_, ..] ? tick + BOMB_BLAST_OFFSET : tick;
    }

    /// <summary>The blast of a blocker that explodes. Only a square does anything.</summary>
    public static void CreateBlast(
        EventScheduler scheduler,
        BlastTypes blastType,
        byte4 position,
        int tick,
        ActorId ins
    )
    {
        if (blastType == BlastTypes.SquareBlast)
            CreateSquareBlast(
                scheduler,
                tick,
                position,
                BlastSize.FireWorkBlocker,
                ins,
                blastSelfPos: false,
                cells: default
            );
    }
}
