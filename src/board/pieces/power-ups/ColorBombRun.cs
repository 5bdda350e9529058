/*
 * Plans the whole course of a colour bomb in one call to Run, booking beams, hits and removals in
 * the scheduler at ticks counted from the start. The targets are the pieces of the partner's
 * colour, or of the dominant colour if the partner has none. BeamStart is the timetable that the
 * steps share, and the end tick worked out in Run is when the bomb is removed. A partner with a
 * blast type has each target replaced as its beam arrives, and the copies are fired from the end
 * tick on; otherwise the targets are blasted at that tick.
 */
using System.Runtime.InteropServices;
using static Pellum.Board.GameSharedVisualActionTypes.BoosterSwitcherPiece;
using static Pellum.Board.SwitcherTimings;

namespace Pellum.Board;

/// <summary>
/// A colour bomb at work: it sends a beam to each piece of one colour in turn, and then blasts them all or, with a
/// power-up for a partner, fires the copies of that power-up which its beams made of them.
/// </summary>
internal readonly ref struct ColorBombRun
{
    private readonly EventScheduler scheduler;
    private readonly ActorId controller;
    private readonly int tick;
    private readonly PieceInfo bomb;
    private readonly PieceInfo partner;
    private readonly PieceInfo origin;
    /// <summary>
    /// Indexed by SwitcherUtil.GetIndex of a cell; Blast looks here for what lies over a target.
    /// </summary>
    private readonly ReadOnlySpan<ActorId> covers;
    private readonly ReadOnlySpan<ActorId> floors;

    public ColorBombRun(
        EventScheduler scheduler,
        ActorId controller,
        int tick,
        ActorId pieceA,
        ActorId pieceB,
        ReadOnlySpan<ActorId> covers,
        ReadOnlySpan<ActorId> floors
    )
    {
        this.scheduler = scheduler;
        this.controller = controller;
        this.tick = tick;
        this.covers = covers;
        this.floors = floors;
        SwitcherQuery.FindColorBomb(scheduler, pieceA, pieceB, out bomb, out partner, out bool wasPieceA);
        // Either way this is pieceA: the bomb if it was given first, else the partner. Beams start
        // from its cell, while floor damage and removal use the bomb's own.
        origin = wasPieceA ? bomb : partner;
    }

    private bool Converts => partner.BlastType != BlastTypes.None;

    /// <returns>The tick at which the controller may go on.</returns>
    public int Run()
    {
        // Gathered once, before this run damages anything, and shared by all the Blast calls.
        using var blockers = TempList<BlockerCollect>.Rent();
        SwitcherControllerExtension.FillNormalBlockerCollectionList(scheduler, blockers);
        SwitcherControllerExtension.DamageBelow(scheduler, tick, bomb.Pos, floors);
        if (Converts)
            Remove(partner, tick);

        using var targets = TempList<QueryStruct>.Rent();
        var color = FindTargets(targets);
        // This falls one COLOR_BOMB_SPAWN_POWER_UP_DELTA plus COLOR_BOMB_REMOVE_DELAY after the
        // last beam arrives, because BeamStart(targets.Count) is one slot past the last beam. It
        // also holds with no targets, when the slot is BeamStart(0).
        int end = BeamStart(targets.Count) + COLOR_BOMB_FISH_FLY_TIME + COLOR_BOMB_REMOVE_DELAY;
        scheduler.Visualize(
            bomb.ActorId,
            ColorBombActivate,
            tick,
            BeamStart(0),
            sequence: true,
            origin.Pos,
            origin.Pos
        );

        using var copies = TempList<QueryStruct>.Rent();
        for (int i = 0; i < targets.Count; i++)
        {
            int reached = SendBeam(i, targets[i].Pos);
            if (Converts)
                copies.Add(Convert(i, targets[i], color, reached));
            else
                Blast(i, targets[i], color, reached, end, blockers);
        }

        Burst(BeamStart(targets.Count), end);
        // The span is taken after the last Add, since a list that grows may move to new storage.
        // Without conversion it is empty, and FireInTurn gives back end unchanged.
        return FireInTurn(CollectionsMarshal.AsSpan(copies), end) + COLOR_BOMB_ACTIVATE_SWITCHER_DELAY;
    }

    /// <summary>
    /// Beams leave at even steps, the first once COLOR_BOMB_FLYING_TO_LOCATION has passed. The
    /// index may equal the number of targets, which gives the slot after the last beam.
    /// </summary>
    private int BeamStart(int index) => tick + COLOR_BOMB_FLYING_TO_LOCATION + index * COLOR_BOMB_SPAWN_POWER_UP_DELTA;

    private TileColors FindTargets(List<QueryStruct> targets)
    {
        if (partner.PieceColor == TileColors.Invalid)
            return SwitcherQuery.FindDominantPieces(scheduler, targets, tick);

        SwitcherQuery.FindAllPiecesWithColors(scheduler, partner.PieceColor, targets, tick);
        return partner.PieceColor;
    }

    /// <returns>The tick at which the beam arrives.</returns>
    private int SendBeam(int index, byte4 cell)
    {
        // The beam borrows the actor type of a flying fish but only carries the visual; the hit or
        // the replacement is booked by Blast or Convert.
        var beam = SwitcherFishHolderSystem.CreateRuntimeActor(scheduler);
        int start = BeamStart(index);
        int reached = start + COLOR_BOMB_FISH_FLY_TIME;
        scheduler.Visualize(
            beam,
            Visuals.Hero.FollowFish,
            start,
            reached,
            sequence: true,
            origin.Pos,
            cell + byte4.forward,
            bomb.ActorId.IntValue
        );
        return reached;
    }

    private QueryStruct Convert(int index, QueryStruct target, TileColors color, int reached)
    {
        var kind = SwitcherPieceExtension.BlastTypeToBoostIndex(partner.BlastType);
        // The entry keeps the target's cell but takes the new power-up's id, so that FireInTurn
        // addresses the copy and not the piece it replaced. The lowest bit of the index alternates
        // the orientation: targets 0, 1 and 2 get 0, 1 and 0.
        return target with
        {
            Id = SwitcherPieceExtension.ReplacePieceWithPowerUp(
                scheduler,
                reached,
                controller,
                covers,
                floors,
                target,
                color,
                kind,
                orientation: index & 1
            ),
        };
    }

    /// <summary>Each target counts as a match of its own, so a blocker beside several is hit by every one.</summary>
    private void Blast(
        int index,
        QueryStruct target,
        TileColors color,
        int reached,
        int end,
        List<BlockerCollect> blockers
    )
    {
        var (piece, cell) = target;
        // The glow fills the wait from this beam's arrival to the common end, so earlier targets
        // glow for longer. The hits below are all booked for end, whenever the beam arrived.
        scheduler.Visualize(piece, Visuals.SwitcherPiece.ColorBombGlow, reached, end, sequence: true);

        var cover = covers[SwitcherUtil.GetIndex(cell)];
        // A blocker on top ends the blast at this cell: a lock is struck, and the piece, the floor
        // and the neighbours are left alone.
        if (scheduler.TagOf(cover).IsBlocker)
        {
            if (scheduler.TagOf(cover) == SwitcherTags.LockBlocker)
                scheduler.Invoke(
                    cover,
                    SwitcherCmd.BlastInteraction,
                    end,
                    cell,
                    payload: SwitcherPieceExtension.FireAtOnce
                );
            return;
        }

        SwitcherControllerExtension.DamageBelow(scheduler, end, cell, floors);
        SwitcherControllerExtension.DamageBlockers(
            scheduler,
            end,
            cell,
            origin.ActorId,
            blockers,
            color,
            matchIndex: index
        );
        SwitcherControllerExtension.DamageIceBlocks(scheduler, end, cell, covers);
        scheduler.Invoke(piece, SwitcherCmd.BlastInteraction, end, cell, payload: SwitcherPieceExtension.FireAtOnce);
    }

    /// <summary>
    /// Despite its name, lastBeam is the slot after the final beam, so the Activate visual runs on
    /// past the last launch. The second-half visual overlaps it, starting one tick after the first
    /// beam and stopping one tick short of the removal.
    /// </summary>
    private void Burst(int lastBeam, int end)
    {
        scheduler.Visualize(bomb.ActorId, Activate, tick, lastBeam, sequence: true, origin.Pos, origin.Pos);
        Remove(bomb, end);
        scheduler.Visualize(bomb.ActorId, ColorBombSecondHalf, BeamStart(0) + 1, end - 1, sequence: true);
        scheduler.Cue(bomb.ActorId, ColorBombDead, end);
    }

    /// <returns>The tick at which the last copy fires. Bombs all go at once.</returns>
    private int FireInTurn(ReadOnlySpan<QueryStruct> copies, int start)
    {
        // Dividing by one more than the number of copies avoids a division by zero and keeps the
        // last copy inside the total time. Were the total 100 with three copies, the gap would be
        // 25 and they would fire 25, 50 and 75 ticks after start. The division rounds down, so
        // with more copies than ticks the gap is zero and they all fire at start, as square blasts
        // do.
        int gap =
            partner.BlastType == BlastTypes.SquareBlast
                ? 0
                : COLOR_BOMB_TRIGGER_POWER_UP_TOTAL_TIME / (copies.Length + 1);
        int firing = start;
        foreach (var (powerUp, cell) in copies)
        {
            firing += gap;
            scheduler.Invoke(powerUp, SwitcherCmd.ColorBombActivation, firing, cell);
        }
        return firing;
    }

    private void Remove(in PieceInfo powerUp, int when)
    {
        // It was not reserved while it waited, so a blast may have had it since.
        if (!scheduler.IsDestroyed(powerUp.ActorId))
            SwitcherExtensions.RemoveBoostPiece(scheduler, when, powerUp.ActorId, powerUp.Pos, controller);
    }
}
