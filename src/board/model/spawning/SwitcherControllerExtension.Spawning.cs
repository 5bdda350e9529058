namespace Pellum.Board;

public static partial class SwitcherControllerExtension
{
    /// <summary>
    /// Drops one new object into a spawn cell, arriving at <paramref name="tick"/>: the column's prescribed colour if it
    /// has one, otherwise a cookie when one is due, otherwise whatever is drawn.
    /// </summary>
    public static ActorId SpawnPiece(EventScheduler scheduler, int tick, byte4 position, int speed)
    {
        var data = SwitcherSharedData.Current;
        var actor = ControlledPieceLogic(data, position, out var color)
            ? SwitcherPieceSystem.CreateRuntimeActor(scheduler, tick, position, color)
            : SpawnDrawn(scheduler, data, tick, position);
        ShowEntering(scheduler, actor, tick, position, speed);
        return actor;
    }

    /// <summary>Spawns what a <see cref="SwitcherCmd.SpawnControlledPiece"/> asks for. A piece falls in; a power-up appears.</summary>
    public static ActorId SpawnControlledPiece(
        EventScheduler scheduler,
        int tick,
        byte4 position,
        int speed,
        in Transaction scripted
    )
    {
        var tag = (SwitcherTags)scripted.Target.IntValue;
        ActorId actor;
        if (tag.IsPiece)
        {
            actor = GenericSpawnData.GenericSpawnHandle(scheduler, tag);
            scheduler.Schedule(actor, TransactionCmd.Insert, tick, position, scripted.Instigator);
            ShowEntering(scheduler, actor, tick, position, speed);
        }
        else
        {
            var data = new byte4((int)TileColors.Red, (byte)tag + (int)BoostIndex.Stripe, scripted.Payload, 0);
            actor = SwitcherExtensions.SpawnPowerUp(scheduler, tick, position, data, autoActivatePowerup: false);
        }

        scheduler.Schedule(scripted.Instigator, SwitcherCmd.ControlledPieceSpawned, tick, target: actor);
        return actor;
    }

    /// <summary>Takes the colour prescribed for a cell, if any, and moves those queued behind it up by one row.</summary>
    public static bool ControlledPieceLogic(SwitcherSharedData data, byte4 position, out TileColors color)
    {
        var queue = data.ControlledPices;
        if (!queue.Remove(MathUtility.Pack(position), out color))
            return false;

        for (var cell = position; queue.Remove(MathUtility.Pack(cell + byte4.up), out var next); cell += byte4.up)
            queue.Add(MathUtility.Pack(cell), next);
        return true;
    }

    private static ActorId SpawnDrawn(EventScheduler scheduler, SwitcherSharedData data, int tick, byte4 position)
    {
        // The kind is drawn even when a cookie takes its place: recorded games count on that draw.
        var spawners = SwitcherSharedSpawnersData.Current;
        var kind = spawners.Working
            ? spawners.FetchSpawnType(position.x, data.Rng.Range(0, int.MaxValue))
            : data.DrawColor().ColorToTag();

        if (TryReleaseCookie(scheduler, data, tick, position.x))
            return CookieBlockerSystem.CreateRuntimeActor(scheduler, tick, position);
        if (kind == SwitcherTags.MoveableBlocker)
            return MoveableBlockerSystem.CreateRuntimeActor(scheduler, tick, position);
        if (kind == SwitcherTags.ColorBlocker)
            return ColorBlockerSystem.CreateRuntimeActor(scheduler, tick, position);

        var actor = GenericSpawnData.GenericSpawnHandle(scheduler, kind);
        scheduler.Schedule(actor, TransactionCmd.Insert, tick, position, instigator: actor);
        return actor;
    }

    private static bool TryReleaseCookie(EventScheduler scheduler, SwitcherSharedData data, int tick, int column)
    {
        var mode = GameModeSettingsData.Current;
        if (!mode.DropDownSpawnEnabled || !SwitcherSharedSpawnersData.Current.MayReleaseCookies(column))
            return false;

        var spawner = SwitcherQuery.FindSpawner(scheduler, column, tick);
        if (scheduler.QueryActorTransactionCount(spawner, SwitcherCmd.SpawnContainer) >= mode.SpawnRateCap)
            return false;

        int onBoard = SwitcherQuery.AmountOfCookiesInField(scheduler);
        int dunked = scheduler.QueryActorTransactionCount(scheduler.GameActor, SwitcherCmd.GoalBlockerCleared);
        if (onBoard >= mode.MaxAmountOfCookies || onBoard + dunked >= mode.Objectives)
            return false;
        if (onBoard >= mode.MinAmountOfCookies && data.Rng.Range(0, mode.Odds) != 0)
            return false;

        scheduler.Schedule(spawner, SwitcherCmd.SpawnContainer, tick);
        return true;
    }

    /// <summary>Shows a new object falling in from the row before its cell, which for row 0 is row 255.</summary>
    private static void ShowEntering(EventScheduler scheduler, ActorId actor, int tick, byte4 position, int speed)
    {
        var tag = scheduler.TagOf(actor);
        int payload = tag switch
        {
            _ when tag.IsPiece => tag - SwitcherTags.RedPiece,
            SwitcherTags.CookieBlocker => 0,
            SwitcherTags.ColorBlocker => -1,
            _ => (int)tag,
        };

        var from = position + byte4.down;
        int start = tick - speed;
        scheduler.Visualize(
            actor,
            Visuals.CommonSwitcherPiece.Spawn,
            start,
            start,
            sequence: false,
            from,
            position,
            payload
        );
        scheduler.Visualize(actor, Visuals.CommonSwitcherPiece.Move, start, tick, sequence: true, from, position);
    }
}
