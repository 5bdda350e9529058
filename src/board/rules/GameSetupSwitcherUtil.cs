/*
 * Readies the kernel in two stages. InitializeSystems binds each system to the tag it runs, first
 * the table's rows and then three more. The two pre-setup methods work on a single run and add
 * actors to it: one spawner for each column, loaded with its scripted pieces, and one actor for
 * statistics. The stages meet in the tags, since an actor is added under the same integer that its
 * system was bound to.
 */
namespace Pellum.Board;

/// <summary>Prepares the kernel for a level, and for each run of it.</summary>
public static class GameSetupSwitcherUtil
{
    /// <summary>
    /// Which system runs which tag. Systems start in this order, which decides the order of their actors and so the
    /// outcome of every draw among them: reordering the rows changes how recorded games play.
    /// </summary>
    public static (SystemDefinition System, SwitcherTags Tag)[] SwitcherTagSystemSetup() =>
        [
            (SwitcherControllerSystem.System, SwitcherTags.Controller),
            (SwitcherPieceSystem.System, SwitcherTags.RedPiece),
            (SwitcherPieceSystem.System, SwitcherTags.BluePiece),
            (SwitcherPieceSystem.System, SwitcherTags.GreenPiece),
            (SwitcherPieceSystem.System, SwitcherTags.PurplePiece),
            (SwitcherPieceSystem.System, SwitcherTags.YellowPiece),
            (BoostedPieceSystem.System, SwitcherTags.StripPiece),
            (BoostedPieceSystem.System, SwitcherTags.FishPiece),
            (BoostedPieceSystem.System, SwitcherTags.BombPiece),
            (BoostedPieceSystem.System, SwitcherTags.ColorBombPiece),
            (SwitcherLockBlockerSystem.System, SwitcherTags.LockBlocker),
            (SwitcherIceBlockerSystem.System, SwitcherTags.IceBlocker),
            (CookieBlockerSystem.System, SwitcherTags.CookieBlocker),
            (ColorBlockerSystem.System, SwitcherTags.ColorBlocker),
            (ConnectedBlockerSystem.System, SwitcherTags.ConnectedBlocker),
            (OctopusBlockerSystem.System, SwitcherTags.OctopusBlocker),
            (FortuneCookieSystem.System, SwitcherTags.FortuneCookie),
            (LiquoriceSystem.System, SwitcherTags.Liquorice),
            (DirectionBlastSystem.System, SwitcherTags.DirectionBlast),
            (JellyBoostSystem.System, SwitcherTags.JellyBoost),
            (SwitcherVoidSystem.System, SwitcherTags.Void),
            (SwitcherFishHolderSystem.System, SwitcherTags.SwitcherFishHolder),
            (SwitcherResourceHolderSystem.System, SwitcherTags.SwitcherResourceHolder),
            (SwitcherGravitySystem.System, SwitcherTags.SwitcherGravity),
            (SpawnerHolderSystem.System, SwitcherTags.Spawner),
            (ChainBlockerSystem.System, SwitcherTags.ChainBlocker),
            (MissileMagnetSystem.System, SwitcherTags.MissileMagnet),
            (MissileAbsorberSystem.System, SwitcherTags.MissileAbsorber),
            (ChainLockSystem.System, SwitcherTags.ChainLock),
            (MoveableBlockerSystem.System, SwitcherTags.MoveableBlocker),
            (RetractableSystem.System, SwitcherTags.Retractable),
            (RetractablePlateSystem.System, SwitcherTags.RetractablePlate),
            (FillingBlockerSystem.System, SwitcherTags.FillingBlocker),
            (SoapBlockerSystem.System, SwitcherTags.SoapBlocker),
            (ConnectedBombSystem.System, SwitcherTags.ConnectedBomb),
            (WaffleIronBlockerSystem.System, SwitcherTags.WaffleIron),
            (WaffleSystem.System, SwitcherTags.Waffle),
            (GarbageDisposalSystem.System, SwitcherTags.GarbageDisposal),
            (LightBulbSystem.System, SwitcherTags.LightBulb),
            (SwitcherResourceHolderSystem.System, SwitcherTags.TrackingSystem),
        ];

    /// <summary>Binds the board's systems, and after them those of the HUD and the level's rules.</summary>
    public static void InitializeSystems(Velmora velmora, EventScheduler scheduler)
    {
        // A system may be bound several times under different tags: SwitcherPieceSystem has five
        // rows, one for each colour, and BoostedPieceSystem four. The tag is therefore part of the
        // binding, and a start callback receives it to know which actors to add.
        foreach (var (system, tag) in SwitcherTagSystemSetup())
            SystemManager.Add(velmora, scheduler, system, (int)tag);
        // These stay behind the table. GameUISystem, for one, adds an actor when it starts, so
        // binding it earlier would put that actor ahead of the board's and shift the order that
        // the table fixes.
        SystemManager.Add(velmora, scheduler, GameUISystem.System, (int)SwitcherTags.Ui);
        SystemManager.Add(velmora, scheduler, PellumGameSystem.System, (int)PellumTags.PellumGame);
        SystemManager.Add(velmora, scheduler, PanicFireSystem.System, (int)PellumTags.PanicFire);
    }

    /// <summary>Adds each column's spawner to a run that has just started, with the scripted pieces still to come.</summary>
    public static void VaskloPreSetupSpawners(EventScheduler scheduler, ReadOnlySpan<ScriptedPiece> controlledPieces)
    {
        const int tick = BoardKind.SetupTick;
        // Spawners are added from column 0 upwards, which fixes their order among the actors.
        // SpawnPositions needs an entry for each of these columns, as it is indexed by column
        // without a check.
        for (int column = 0; column < BOARD_SIZE_X; column++)
        {
            var spawner = scheduler.AddActor((int)SwitcherTags.Spawner);
            var cell = SwitcherQuery.SpawnerCell(column);
            scheduler.Schedule(spawner, TransactionCmd.Insert, tick, cell);
            scheduler.Schedule(
                spawner,
                SwitcherCmd.SpawnPosition,
                tick,
                SwitcherSharedData.Current.SpawnPositions[column]
            );
            // The whole list is scanned for each column, so pieces keep their list order within a
            // column. If the list names columns 2, 0 and 2, spawner 0 gets the second piece, and
            // spawner 2 gets the first and then the third. A piece whose column is not on the
            // board matches no spawner and is dropped, and an empty list schedules nothing.
            foreach (var piece in controlledPieces)
            {
                // The entry carries the piece's tag in the slot meant for a target actor, and its
                // orientation as the payload. Whoever reads it must turn that id back into a tag
                // and not look it up as an actor.
                if (piece.Column == column)
                    scheduler.Schedule(
                        spawner,
                        SwitcherCmd.SpawnControlledPiece,
                        tick,
                        cell,
                        spawner,
                        ActorId.FromInt((int)piece.Tag),
                        piece.Orientation
                    );
            }
        }
    }

    /// <summary>Adds the actor on which the run's statistics are recorded.</summary>
    public static void VaskloPreSetupTracking(EventScheduler scheduler) =>
        scheduler.AddActor((int)SwitcherTags.TrackingSystem);
}
