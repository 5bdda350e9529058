using Pellum.Board;
using Pellum.Level;
using Vasklo;

namespace Pellum.Bench;

/// <summary>A turn has left the board in a state that must never be.</summary>
internal sealed class BrokenBoardException(string fault) : Exception(fault);

/// <summary>
/// What must hold after every turn. It is less than one might think: a board need not be full, things may float, and
/// some kinds die with health to spare.
/// </summary>
internal sealed class TurnAudit(LevelCore core)
{
    private readonly Dictionary<SwitcherItem, Actor> before = Items(core)
        .ToDictionary(item => item, item => item.Record);
    private readonly int standingGoals = StandingGoals(core);
    private readonly int objectivesLeft = core.ObjectivesLeft;

    /// <summary>A last blast that makes no match also ends as an invalid move, but there was no swap in it.</summary>
    private bool WasTakenBack =>
        core.InvalidMatch && !core.Scheduler.HasTransaction(core.Scheduler.Controller, SwitcherCmd.LastBlackActivated);

    /// <summary>Judges the turn that has been played since the audit was made.</summary>
    public void Check()
    {
        CheckNothingIsLeftWaiting();
        CheckPlaces();
        CheckGoals();
        foreach (var item in Items(core))
        {
            // A view that was released in this turn may be showing a newcomer by now.
            core.Scheduler.TryGetFirst(new ActorId(item.EntityID), TransactionCmd.Insert, out var arrival);
            if (arrival.Tick == BoardKind.SetupTick && core.ViewFaults.Count == 0)
                CheckChange(item, before[item]);
        }
    }

    private static SwitcherItem[] Items(LevelCore core) =>
        [.. core.ViewFactory.ActiveEntities.ToArray().OfType<SwitcherItem>()];

    private static int StandingGoals(LevelCore core) =>
        Items(core).Count(item => item.BindingTag == SwitcherTags.OctopusBlocker)
        + Items(core)
            .Where(item => item.BindingTag == SwitcherTags.JellyBoost && new JellyBoost(item.Record).ValidSpot)
            .DistinctBy(item => new JellyBoost(item.Record).Group)
            .Count();

    private static int Health(Actor record) =>
        (SwitcherTags)record.BindingTag switch
        {
            SwitcherTags.ChainBlocker or SwitcherTags.ConnectedBlocker or SwitcherTags.Retractable => record[2],
            SwitcherTags.WaffleIron => 0,
            _ => record[1],
        };

    private static void Require(bool holds, string fault)
    {
        if (!holds)
            throw new BrokenBoardException(fault);
    }

    private void CheckNothingIsLeftWaiting()
    {
        var scheduler = core.Scheduler;
        Require(Balances(SwitcherCmd.SwitcherActive), "the move is still open");
        Require(Balances(SwitcherCmd.ColorBomb), "a colour bomb is still waiting");
        Require(Balances(SwitcherCmd.FillingBlockerActivation), "a full container is still waiting");

        bool Balances(TransactionCmd cmd) => scheduler.QueryActorTransactionSum(scheduler.Controller, cmd) == 0;
    }

    /// <summary>
    /// The views end as exactly the live actors in their cells, and must have got there by themselves. A move during
    /// playback is excused: running the turn again can change where an earlier fish struck, which was already shown.
    /// </summary>
    private void CheckPlaces()
    {
        bool wasRunAgain = core.Scheduler.HasTransaction(core.Scheduler.Controller, SwitcherCmd.SwitcherAsyncMatch);
        Require(wasRunAgain || core.ViewFaults.Count == 0, string.Join("; ", core.ViewFaults));
        Dictionary<byte4, SwitcherTags> taken = [];
        foreach (var item in Items(core))
        {
            var place = item.Cell.OnLayer(item.Layer);
            Require(SwitcherUtil.InsideBounds(place), $"the {item.BindingTag} at {place} is off the board");
            Require(taken.TryAdd(place, item.BindingTag), $"a {taken[place]} and a {item.BindingTag} share {place}");
        }
    }

    private void CheckGoals()
    {
        int reached = standingGoals - StandingGoals(core);
        foreach (var cookie in core.Scheduler.ActorsOf(SwitcherTags.CookieBlocker))
            reached += core.Scheduler.IsDestroyed(cookie) ? 1 : 0;

        int counted = objectivesLeft - core.ObjectivesLeft;
        Require(counted == reached, $"{reached} goals were reached and {counted} counted");
    }

    private void CheckChange(SwitcherItem item, Actor record)
    {
        var (was, now) = (new SwitcherBase(record), new SwitcherBase(item.Record));
        string name = $"the {item.BindingTag} at {item.Cell}";
        bool mayMove = was.GetMovable() || item.BindingTag == SwitcherTags.SoapBlocker;
        Require(Health(now.Actor) <= Health(was.Actor), $"{name} has healed");
        Require(mayMove || now.GetPosition() == was.GetPosition(), $"{name} has moved");
        Require(!WasTakenBack || now == was, $"{name} was changed by a swap that was taken back");
    }
}
