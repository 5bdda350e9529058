/*
 * Decides how a regular piece reacts to the commands it receives. OnActivate is the registered
 * handler: it sends a removal to Die and a blast to SwitcherPieceExtension.BlastRemovePiece, while
 * a pulse makes the piece fall and then looks for a disposal beneath it, which answers by sending
 * the piece a removal of its own. Both ways of dying call AnnounceDeath, so containers and
 * statistics learn of them alike. NewRecord and CreateRuntimeActor build the pieces, and rely on
 * tags and colours being in the same order.
 */
namespace Pellum.Board;

/// <summary>Runs the five regular pieces: they fall one step per pulse, and die once, to a match, a blast or a disposal.</summary>
public static class SwitcherPieceSystem
{
    /// <summary>The ticks in which a matched piece is drawn into the power-up that its match makes.</summary>
    public const int EPICENTER_MOVE_TIME = 8;

    public static SystemDefinition System { get; } = BoardKind.Define<SwitcherPiece>(OnActivate);

    /// <summary>The tags of the pieces, in the order of their colours.</summary>
    public static ReadOnlySpan<SwitcherTags> Pieces =>
        [
            SwitcherTags.RedPiece,
            SwitcherTags.BluePiece,
            SwitcherTags.GreenPiece,
            SwitcherTags.YellowPiece,
            SwitcherTags.PurplePiece,
        ];

    /// <summary>
    /// IndexOf gives -1 for a tag that is not a regular piece, so the sum is 0, which is Invalid.
    /// GreenPiece sits at index 2 and gives 3, Green.
    /// </summary>
    public static TileColors ReturnTileColorFromTag(SwitcherTags tag) => (TileColors)(Pieces.IndexOf(tag) + 1);

    public static Actor NewRecord(TileColors color, byte4 position = default)
    {
        // The colour must lie between Red and Purple. Red is 1, so Blue reads entry 1; Invalid
        // would read entry -1 and LastColorIndex entry 5, and both throw.
        var record = BoardActor.New(Pieces[color - TileColors.Red], position, movable: true, switchable: true);
        return new SwitcherPiece(record) { TileColor = color }.Actor;
    }

    public static ActorId CreateRuntimeActor(EventScheduler scheduler, int tick, byte4 position, TileColors color) =>
        BoardActor.Place(scheduler, NewRecord(color, position), tick, position);

    /// <summary>Marks a piece destroyed and frees its cell.</summary>
    public static void RemovePiece(EventScheduler scheduler, ActorId actorId, int tick, byte4 position)
    {
        scheduler.Schedule(actorId, SwitcherCmd.Destroyed, tick, position, instigator: actorId);
        scheduler.Schedule(actorId, TransactionCmd.Remove, tick, position, instigator: actorId);
    }

    /// <summary>Offers a dead piece to the containers of its colour and counts it for the level's statistics.</summary>
    internal static void AnnounceDeath(EventScheduler scheduler, SwitcherPiece piece, int tick)
    {
        // Nothing here notices a repeated call, so the caller must already have ruled out an
        // earlier death, as OnActivate does, or the piece is collected and counted twice.
        PieceDeadBroadcast(scheduler, piece, tick);
        scheduler.Track(TrackingCmd.SwitcherPieceRemoved, tick, (int)piece.TileColor);
    }

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo activation, SwitcherPiece piece)
    {
        // Crossing blasts reach some cells twice, and a piece must count only once.
        if (scheduler.IsDestroyed(activation.ActorId))
            return;

        var position = activation.Transaction.Position;
        if (activation.Cmd == SwitcherCmd.PieceRemoval)
            Die(scheduler, activation, piece, position);
        else if (activation.IsBlast)
            SwitcherPieceExtension.BlastRemovePiece(
                scheduler,
                scheduler.Controller,
                activation.ActorId,
                activation.Tick,
                position
            );
        else if (
            activation.Cmd == TransactionCmd.Pulse
            && !SwitcherMovement.ShouldHoldPiece(scheduler, activation.ActorId, activation.Tick)
        )
        {
            // Fall goes first because DropIntoDisposal asks the scheduler where the piece is now
            // instead of using this pulse's position. The payload is added to the tick to get the
            // arrival: a pulse at 40 with payload 4 checks the disposal at 44.
            SwitcherMovement.Fall(scheduler, activation, position);
            DropIntoDisposal(scheduler, activation.ActorId, piece, activation.Tick + activation.Payload);
        }
    }

    private static void Die(EventScheduler scheduler, in ActivationInfo removal, SwitcherPiece piece, byte4 position)
    {
        removal.BeginScope(scheduler);
        ShowDeath(scheduler, removal.ActorId, removal.Tick, position, epicenter: MathUtility.Unpack(removal.Payload));
        // A piece that is still due to land leaves the board only after landing, so the removal
        // may get a later tick and another cell. The visuals and the announcement keep the tick of
        // the command.
        var point = RemovalPoint.Of(scheduler, removal.ActorId, removal.Tick, position);
        RemovePiece(scheduler, removal.ActorId, point.Tick, point.Cell);
        AnnounceDeath(scheduler, piece, removal.Tick);
        removal.EndScope(scheduler);
    }

    private static void ShowDeath(EventScheduler scheduler, ActorId actor, int tick, byte4 position, byte4 epicenter)
    {
        // Without an epicentre there is no cell to be drawn towards, so the piece dies where it
        // is.
        if (epicenter == byte4.invalid)
        {
            int dead = tick + SwitcherTimings.SWITCHER_PIECE_DEATH_TIME;
            scheduler.Visualize(
                actor,
                Visuals.CommonSwitcherPiece.Dead,
                tick,
                dead,
                sequence: true,
                position,
                position
            );
            return;
        }

        // Glow and movement share one span: a removal at tick 40 has the piece at the epicentre by
        // 48.
        int merged = tick + EPICENTER_MOVE_TIME;
        scheduler.Visualize(actor, Visuals.SwitcherPiece.StartGlow, tick, merged);
        scheduler.Visualize(
            actor,
            Visuals.SwitcherPiece.EpicenterMove,
            tick,
            merged,
            sequence: true,
            position,
            epicenter
        );
    }

    private static void DropIntoDisposal(EventScheduler scheduler, ActorId actor, SwitcherPiece piece, int arrival)
    {
        var cell = scheduler.CellOf(actor);
        var disposal = scheduler.Occupant(
            SwitcherUtil.Cell(cell.x, cell.y, GridLayers.Below),
            arrival,
            SwitcherTags.GarbageDisposal
        );
        // A disposal of another colour leaves the piece alone. The removal comes one tick after
        // the arrival, and its payload is the piece's own cell: a valid epicentre, so ShowDeath
        // plays the glow and a move that starts and ends there.
        if (disposal.IsValid && scheduler.View<GarbageDisposal>(disposal).Color == piece.TileColor)
            scheduler.Invoke(actor, SwitcherCmd.PieceRemoval, arrival + 1, cell, payload: MathUtility.Pack(cell));
    }

    private static void PieceDeadBroadcast(EventScheduler scheduler, SwitcherPiece piece, int tick)
    {
        using var containers = TempList<ActorId>.Rent();
        FillingBlockerSystem.FindLeaderBlockerWithColor(scheduler, containers, piece.TileColor);
        foreach (var container in containers)
        {
            // A container with nothing left to collect is passed over. Each of the others gets
            // one, so a single death can count in several containers.
            if (FillingBlockerSystem.ObjectToCollectLeft(scheduler, container) > 0)
                scheduler.Invoke(container, SwitcherCmd.PieceCollectionActivation, tick, payload: 1);
        }
    }
}
