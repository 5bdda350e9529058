namespace Pellum.Board.Tests;

/// <summary>Things to put in a blast's way, and ways to see what it did to them.</summary>
internal static class BlastFixture
{
    /// <summary>An object whose first property, the health of most kinds, is by default more than a test uses up.</summary>
    public static TextBoard Put(
        this TextBoard board,
        SwitcherTags tag,
        int x,
        int y,
        GridLayers layer = GridLayers.Normal,
        int health = 9
    )
    {
        var record = BoardActor.New(tag, Cell(x, y, layer));
        record[1] = health;
        return board.Add(record);
    }

    /// <summary>The actor that began the run at a position.</summary>
    public static ActorId First(this TextBoard board, int x, int y, GridLayers layer = GridLayers.Normal) =>
        board.At(x, y, BoardKind.SetupTick, layer);

    /// <summary>The ticks of the blast hits on the actor that began the run at a position.</summary>
    public static int[] Hits(this TextBoard board, int x, int y, GridLayers layer = GridLayers.Normal) =>
        board.Ticks(board.First(x, y, layer), SwitcherCmd.BlastInteraction);

    public static int[] Ticks(this TextBoard board, ActorId actor, TransactionCmd cmd) =>
        [.. board.History(actor, cmd).Select(transaction => transaction.Tick)];

    public static int[] Starts(this TextBoard board, int visual) =>
        [.. board.VisualsOf(visual).Select(spec => spec.StartTick)];

    /// <summary>Sets off the power-up in a cell, with a partner if given one, and runs nothing else.</summary>
    public static TextBoard Fire(this TextBoard board, int x, int y, int tick = 0, (int X, int Y)? partner = null)
    {
        var (otherCell, other) = partner is var (px, py) ? (Cell(px, py), board.First(px, py)) : default;
        SwitcherPieceExtension.TriggerPowerUp(
            board.Scheduler,
            board.Scheduler.Controller,
            tick,
            Cell(x, y),
            otherCell,
            board.First(x, y),
            other,
            out _
        );
        return board;
    }

    /// <summary>The cells of some rectangles, each written "x,y" or "x,y-x,y", row by row.</summary>
    public static byte4[] Cells(string rectangles) =>
        [
            .. rectangles
                .Split(' ')
                .Select(rectangle => rectangle.Split(',', '-').Select(int.Parse).ToArray())
                .SelectMany(r =>
                    AllCells.Where(cell => cell.x >= r[0] && cell.y >= r[1] && cell.x <= r[^2] && cell.y <= r[^1])
                )
                .Distinct()
                .OrderBy(cell => GetIndex(cell)),
        ];

    /// <summary>The cells whose first occupant has been destroyed, row by row.</summary>
    public static byte4[] Cleared(this TextBoard board) =>
        [
            .. AllCells.Where(cell =>
                board.First(cell.x, cell.y) is { IsValid: true } actor && board.Scheduler.IsDestroyed(actor)
            ),
        ];

    private static IEnumerable<byte4> AllCells => Enumerable.Range(0, CELL_COUNT).Select(GetByte4FromIndex);
}
