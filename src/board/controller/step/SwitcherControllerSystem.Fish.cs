namespace Pellum.Board;

// The controller takes launched fish into its record, and gives each its target in the next cascade step.
public static partial class SwitcherControllerSystem
{
    /// <summary>The fewest ticks between a step aiming a fish at a blocker and the fish landing.</summary>
    private const int FishApproachTicks = 10;

    /// <summary>Takes in the fish that a launch announces, waking the controller if it was idle.</summary>
    /// <returns>Whether a move is under way already, whose next step will see to the fish.</returns>
    public static bool SwitcherFishActivation(EventScheduler scheduler, in Transaction launch, ActorId self)
    {
        bool isBusy = SwitcherControllerExtension.ActiveState(scheduler, self) != 0;
        if (!isBusy)
            SwitcherControllerExtension.SwitcherActiveStateChange(scheduler, self, launch.Tick, 1);

        int payload = MathUtility.Pack(new short2(SwitcherFishHolderSystem.InFlight, launch.Tick));
        scheduler.Schedule(
            self,
            SwitcherCmd.SpawnFish,
            launch.Tick,
            launch.Position,
            launch.Instigator,
            payload: payload
        );
        return isBusy;
    }

    /// <summary>Lands every fish in flight. One that finds nothing worth striking vanishes.</summary>
    /// <param name="needNewStable">Whether a fish struck, so that the step must look at the board again.</param>
    /// <returns>The tick from which the step goes on: it waits for the fish only if one cleared a cookie's way.</returns>
    public static int SwitcherFishBehaviour(
        EventScheduler scheduler,
        int tick,
        ActorId controllerId,
        out bool needNewStable
    )
    {
        using var fishes = TempList<FishInFlight>.Rent();
        using var fishPosThisTurn = TempList<byte4>.Rent();
        SwitcherFishHolderSystem.FetchActiveFishes(scheduler, controllerId, fishes);

        int lastLanding = tick;
        bool waits = false;
        needNewStable = false;
        foreach (var fish in fishes)
        {
            if (LandFish(scheduler, tick, controllerId, fish, fishPosThisTurn) is var (landing, clearedWay))
            {
                lastLanding = Math.Max(lastLanding, landing);
                waits |= clearedWay;
                needNewStable = true;
            }
            scheduler.Schedule(
                controllerId,
                SwitcherCmd.SpawnFish,
                tick + 1,
                instigator: fish.Actor,
                payload: SwitcherFishHolderSystem.Resolved
            );
        }
        return waits ? lastLanding : tick;
    }

    /// <summary>A fish's first choice: an octopus, else a thin cover over a blocker, else jelly; or the invalid position.</summary>
    public static byte4 SwitcherFishFindRandomBlockerPosition(
        EventScheduler scheduler,
        int endingTick,
        GameMode gm,
        out bool jelly
    )
    {
        var cell = SwitcherQuery.FindRandomBlockerPosition(scheduler, endingTick, SwitcherTags.OctopusBlocker);
        jelly = false;
        if (cell != byte4.invalid || gm == GameMode.BringUpMode)
            return cell;

        cell = SwitcherQuery.FindRandomBlockerPositionJelly(scheduler, endingTick);
        jelly = cell != byte4.invalid;
        return cell;
    }

    /// <summary>Sends a fish to its first choice, else to something in a cookie's way, else to any blocker.</summary>
    private static (int Landing, bool ClearedWay)? LandFish(
        EventScheduler scheduler,
        int tick,
        ActorId controllerId,
        in FishInFlight fish,
        List<byte4> taken
    )
    {
        int earliest = tick + FishApproachTicks;
        var cell = SwitcherFishFindRandomBlockerPosition(
            scheduler,
            earliest,
            GameModeSettingsData.Current.GameMode,
            out bool jelly
        );
        if (
            cell == byte4.invalid
            && SwitcherFishHolderSystem.DropIngredientsFishLogic(scheduler, fish, tick, taken, out cell, out int due)
        )
        {
            taken.Add(cell);
            return SwitcherFishHolderSystem.RemovingPieceWithFish(scheduler, fish, cell, due, out int landing)
                ? (landing, true)
                : null;
        }

        if (cell == byte4.invalid)
            cell = SwitcherQuery.FindRandomBlockerPosition(scheduler, tick, SwitcherQuery.AnyBlocker);
        if (cell == byte4.invalid)
            return null;

        taken.Add(cell);
        return (
            SwitcherFishHolderSystem.NormalFishInteraction(scheduler, controllerId, fish, cell, earliest, jelly),
            false
        );
    }
}
