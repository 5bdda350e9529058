namespace Pellum.Board;

// Launching fish, and aiming the ones that carry a blast.
public static partial class SwitcherPieceExtension
{
    /// <summary>The ticks from a fish going off to the controller hearing of it.</summary>
    public const int FishLaunchDelay = SwitcherTimings.FISH_FLY_SPEED + 3;

    /// <summary>The splash of a fish leaving: the four cells beside it.</summary>
    /// <returns>The tick at which it is over.</returns>
    public static int CreateFishTriggerBlast(
        EventScheduler scheduler,
        byte4 startPosition,
        int tick,
        ActorId fishActor,
        BlastCells cells
    )
    {
        var row = CreateLineBlast(scheduler, tick, startPosition, fishActor, length: 1, vertical: false, cells: cells);
        var column = CreateLineBlast(
            scheduler,
            tick,
            startPosition,
            fishActor,
            length: 1,
            vertical: true,
            cells: cells
        );
        return Math.Max(row.EndTick, column.EndTick);
    }

    /// <summary>Launches plain fish from a cell, which the controller takes over once they are in the air.</summary>
    /// <returns>The tick at which the controller takes them over.</returns>
    public static int CreateFishes(
        EventScheduler scheduler,
        ActorId controllerId,
        int tick,
        byte4 startPosition,
        int fishAmount
    )
    {
        for (int i = 0; i < fishAmount; i++)
        {
            var fish = SwitcherFishHolderSystem.CreateRuntimeActor(scheduler);
            scheduler.Activate(
                controllerId,
                SwitcherCmd.SwitcherFish,
                tick + FishLaunchDelay,
                startPosition,
                instigator: fish
            );
            scheduler.Schedule(fish, SwitcherCmd.SwitcherFish, tick, startPosition);
        }
        return tick + FishLaunchDelay;
    }

    /// <summary>Draws a magnet, else an occupied cell of the most useful line, else any occupied and uncovered cell.</summary>
    public static byte4 FindFishLineBlastPosition(
        EventScheduler scheduler,
        ActorId controllerId,
        int tick,
        bool vertical,
        byte4 fallback,
        out bool magnet
    )
    {
        magnet = TryDrawMagnet(scheduler, out var target);
        if (magnet)
            return target;

        using var cells = TempList<byte4>.Rent();
        new BlastSurvey(scheduler, controllerId, tick, stackalloc BlastSurvey.Cell[CELL_COUNT]).ListLineTargets(
            vertical,
            cells
        );
        return cells.Count > 0 ? SwitcherSharedData.Current.DrawCell(cells) : fallback;
    }

    /// <summary>Draws a magnet, else gives the most useful cell for a square.</summary>
    public static byte4 FindFishBombBlastPosition(
        EventScheduler scheduler,
        ActorId controllerId,
        int tick,
        out bool magnet
    )
    {
        magnet = TryDrawMagnet(scheduler, out var target);
        return magnet
            ? SwitcherUtil.Cell(target.x, target.y)
            : new BlastSurvey(scheduler, controllerId, tick, stackalloc BlastSurvey.Cell[CELL_COUNT]).BestSquare();
    }

    private static bool TryDrawMagnet(EventScheduler scheduler, out byte4 cell)
    {
        using var magnets = TempList<ActorId>.Rent();
        SwitcherQuery.FetchMagnetsAndAbsorbs(scheduler, magnets);
        cell =
            magnets.Count > 0
                ? scheduler.CellOf(magnets[SwitcherSharedData.Current.Rng.Range(0, magnets.Count)])
                : default;
        return magnets.Count > 0;
    }
}
