/*
 * Plays out one power-up or a pair: Fire picks a method by blast type, and that method shows the
 * visuals, takes the pieces off and starts the blasts, all stamped with ticks counted from the one
 * given at construction. The struct changes no field of its own. What the methods share is the
 * scheduler and cells, which collects the struck cells and holds those a running match wants
 * spared. TriggerPowerUp records the returned tick on the controller as the end of the trigger.
 */
using static Pellum.Board.GameSharedVisualActionTypes.BoosterSwitcherPiece;
using static Pellum.Board.SwitcherPieceExtension;
using static Pellum.Board.SwitcherTimings;

namespace Pellum.Board;

/// <summary>
/// One power-up, or a swapped pair, going off in A's cell. Each way of doing so returns the tick at which it is over.
/// </summary>
internal readonly partial struct Combination(
    EventScheduler scheduler,
    ActorId controller,
    int tick,
    PieceInfo a,
    PieceInfo b,
    BlastCells cells
)
{
    private const int WideCrossWidth = 3;

    /// <summary>
    /// Expects the type that GetComboBlastType makes from a and b. A value with no arm here throws,
    /// so a new combination needs one before it can be triggered.
    /// </summary>
    public int Fire(BlastTypes type) =>
        type switch
        {
            BlastTypes.LineBlast => Line(),
            BlastTypes.SquareBlast => Square(),
            BlastTypes.CrossBlast => Cross(),
            BlastTypes.LineBlastSquareBlast => WideCross(),
            BlastTypes.BigSquareBlast => BigSquare(),
            BlastTypes.ClearScreen => ClearScreen(),
            BlastTypes.Fish => Fish(),
            BlastTypes.FishSwarm => FishSwarm(),
            BlastTypes.FishLine => FishLine(),
            BlastTypes.FishBlast => FishBlast(),
            BlastTypes.ColorBomb
            or BlastTypes.LineBlastColorBomb
            or BlastTypes.FishColorBomb
            or BlastTypes.SquareBlastColorBomb => AwaitRest(),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };

    /// <summary>
    /// Orientation 0 means vertical, but GetPieceInfo also gives 0 to a piece that is no booster,
    /// so the answer counts only for a stripe.
    /// </summary>
    private static bool IsVertical(in PieceInfo stripe) => stripe.Orientation == 0;

    private int Line()
    {
        RemoveBoth(tick);
        return Show(a.ActorId, tick, a.Pos, RunLine(tick, a.Pos, a.ActorId, IsVertical(a)));
    }

    private int Square()
    {
        scheduler.Cue(a.ActorId, SquareBlast, tick);
        RemoveBoth(tick);
        return CreateSquareBlast(scheduler, tick, a.Pos, BlastSize.Small, a.ActorId, blastSelfPos: false, cells);
    }

    private int Cross()
    {
        int merged = tick + LINE_BLAST_MERGE_DELAY;
        RemoveBoth(merged);
        var row = RunLine(merged, a.Pos, a.ActorId, vertical: false);
        // The column is credited to b's actor and the row to a's, though a's actor shows both.
        var column = RunLine(merged, a.Pos, b.ActorId, vertical: true);
        return Math.Max(Show(a.ActorId, merged, a.Pos, row), Show(a.ActorId, merged, a.Pos, column));
    }

    private int WideCross()
    {
        int merged = tick + LINE_BLAST_MERGE_DELAY;
        RemoveBoth(merged);
        return Math.Max(RunBand(merged, a.ActorId, vertical: false), RunBand(merged, b.ActorId, vertical: true));
    }

    private int BigSquare()
    {
        int merged = tick + BOMB_MERGE_DELAY;
        // Both bombs leave at the same tick, but a's visual is held back by the merge delay
        // because its actor still has to show the merge.
        Remove(a, tick, visualDelay: BOMB_MERGE_DELAY);
        Remove(b, tick);
        scheduler.Visualize(a.ActorId, BigSquareBlast, tick, merged, sequence: true);
        scheduler.Cue(a.ActorId, BigSquareBlastWiggle, merged);
        return CreateSquareBlast(scheduler, merged, a.Pos, BlastSize.Large, a.ActorId, blastSelfPos: false, cells);
    }

    private int ClearScreen()
    {
        int charged = tick + CLEAR_SCREEN_TIME;
        foreach (int visual in (ReadOnlySpan<int>)[Activate, ScaleUp])
        {
            scheduler.Visualize(a.ActorId, visual, tick, charged, sequence: true, a.Pos, a.Pos);
            scheduler.Visualize(b.ActorId, visual, tick, charged, sequence: true, b.Pos, b.Pos);
        }
        scheduler.Cue(a.ActorId, DoubleColorBomb, charged);

        // Either bomb may have a request waiting on the controller from an earlier trigger. Left
        // there, it would run a bomb that has already gone off here. Nothing happens if none is
        // waiting.
        WithdrawColorBomb(scheduler, controller, tick, a.ActorId);
        WithdrawColorBomb(scheduler, controller, tick, b.ActorId);
        RemoveBoth(charged);
        CreateSquareBlast(scheduler, charged, a.Pos, BlastSize.ClearBoard, a.ActorId, blastSelfPos: true, cells);
        return charged;
    }

    /// <summary>
    /// Nothing is removed yet: both pieces stay on the board until the controller answers the
    /// request, so this trigger ends at the tick it began.
    /// </summary>
    private int AwaitRest()
    {
        InitColorBomb(scheduler, controller, tick, a, b);
        return tick;
    }

    /// <summary>Three lines side by side. At the first row or column the band shifts inwards; at the last it is cut.</summary>
    private int RunBand(int start, ActorId instigator, bool vertical)
    {
        var across = vertical ? byte4.right : byte4.up;
        // Vertical lines from a in column 4 run in columns 3, 4 and 5. From column 0 they run in
        // 0, 1 and 2, and from the last column only in the one before it and the last.
        var origin = SwitcherUtil.InsideBounds(a.Pos - across) ? a.Pos - across : a.Pos;
        int end = start;
        for (int i = 0; i < WideCrossWidth && SwitcherUtil.InsideBounds(origin); i++, origin += across)
            end = Math.Max(end, Show(a.ActorId, start, origin, RunLine(start, origin, instigator, vertical)));
        return end;
    }

    private LineReach RunLine(int start, byte4 origin, ActorId instigator, bool vertical, bool includeOrigin = false) =>
        CreateLineBlast(scheduler, start, origin, instigator, WholeLine, vertical, includeOrigin, cells);

    /// <summary>Shows both halves of a line flying off, and gives the tick at which it is over.</summary>
    private int Show(ActorId actor, int start, byte4 origin, LineReach reach)
    {
        scheduler.Visualize(actor, LineBlast, start, start, sequence: false, origin, reach.IncreasingEnd);
        scheduler.Visualize(actor, LineBlast, start, start, sequence: false, origin, reach.DecreasingEnd);
        return reach.EndTick;
    }

    /// <summary>
    /// Also serves a lone power-up, since RemovePowerUps ignores a side whose blast type is None.
    /// </summary>
    private void RemoveBoth(int when)
    {
        Remove(a, when);
        Remove(b, when);
    }

    /// <summary>
    /// Also marks the cell as struck, which lets TriggerPowerUp hold the stack above it.
    /// </summary>
    private void Remove(in PieceInfo piece, int when, int visualDelay = 0) =>
        RemovePowerUps(scheduler, controller, when, piece, cells, visualDelay);
}
