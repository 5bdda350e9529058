namespace Pellum.Board.Tests;

/// <summary>Makes blockers with their own slots filled in, and hits them directly.</summary>
internal static class BlockerFixture
{
    /// <summary>The record of a kind, its slots given from 1 up.</summary>
    public static Actor Kind(SwitcherTags tag, int x, int y, params int[] slots)
    {
        bool isCover = tag is SwitcherTags.IceBlocker or SwitcherTags.LockBlocker or SwitcherTags.ChainLock;
        bool falls = tag is SwitcherTags.MoveableBlocker or SwitcherTags.ColorBlocker or SwitcherTags.Liquorice;
        var record = BoardActor.New(tag, Cell(x, y, isCover ? GridLayers.Top : GridLayers.Normal), movable: falls);
        foreach (var (index, value) in slots.Index())
            record[index + 1] = value;
        return record;
    }

    public static TextBoard With(this TextBoard board, SwitcherTags tag, int x, int y, params int[] slots) =>
        board.Add(Kind(tag, x, y, slots));

    /// <summary>Sends a command to the uppermost thing that began the run in a cell.</summary>
    public static TextBoard Send(
        this TextBoard board,
        TransactionCmd cmd,
        int x,
        int y,
        int tick = 5,
        byte4 from = default,
        ActorId by = default,
        int payload = 0
    )
    {
        var cover = board.First(x, y, GridLayers.Top);
        board.Scheduler.Invoke(cover ? cover : board.First(x, y), cmd, tick, from, by, payload: payload);
        return board;
    }

    public static TextBoard Blast(this TextBoard board, int x, int y, int tick = 5, ActorId by = default) =>
        board.Send(SwitcherCmd.BlastInteraction, x, y, tick, by: by);

    /// <summary>Tells a blocker of a match in a cell beside it.</summary>
    public static TextBoard MatchBeside(
        this TextBoard board,
        int x,
        int y,
        byte4 side,
        TileColors color = TileColors.Red
    ) => board.Send(SwitcherCmd.SwitcherNormalDamage, x, y, from: Cell(x, y) + side, payload: (int)color);

    public static int[] Payloads(this TextBoard board, int visual) =>
        [.. board.VisualsOf(visual).Select(spec => spec.Payload)];
}
