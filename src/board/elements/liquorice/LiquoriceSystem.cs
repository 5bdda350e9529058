/*
 * Handles two kinds of activation: a hit goes to TakeDamage, while a pulse lets the piece fall
 * unless ShouldHoldPiece keeps it. Each hit is recorded as a Damage command, and
 * Blocker.FoldHealth completes the turn. Both outcomes of a hit, worn or broken, pass on to the
 * visuals where the hit came from and whether a stripe caused it.
 */
namespace Pellum.Board;

/// <summary>Falls like a piece and loses one layer to each hit, however strong. It shows where each hit came from.</summary>
public static class LiquoriceSystem
{
    public static SystemDefinition System { get; } = BoardKind.Define<Liquorice>(OnActivate, Blocker.FoldHealth);

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, Liquorice liquorice)
    {
        if (!hit.IsOnBoard)
            return;

        if (hit.IsHit)
            TakeDamage(scheduler, hit, liquorice.Health);
        else if (hit.Cmd == TransactionCmd.Pulse && !SwitcherMovement.ShouldHoldPiece(scheduler, hit.ActorId, hit.Tick))
            SwitcherMovement.Fall(scheduler, hit, hit.Position);
    }

    private static void TakeDamage(EventScheduler scheduler, in ActivationInfo hit, int health)
    {
        var (actor, tick, cell) = (hit.ActorId, hit.Tick, hit.Position);
        // A hit with no instigator shows as coming from the liquorice's own cell.
        var from = hit.Instigator ? scheduler.CellOf(hit.Instigator) : cell;
        int isLineBlast = scheduler.TagOf(hit.Instigator) == SwitcherTags.StripPiece ? 1 : 0;

        // Recorded before HealthLeft is asked, so that this hit is counted in what remains.
        scheduler.Schedule(actor, SwitcherCmd.Damage, tick, cell);
        if (Blocker.HealthLeft(scheduler, actor, health) > 0)
        {
            SwitcherDamage.DamageVisualize(scheduler, actor, tick, from, cell, isLineBlast);
            return;
        }

        Blocker.Break(scheduler, actor, tick, cell);
        scheduler.Visualize(
            actor,
            Visuals.CommonSwitcherPiece.Dead,
            tick,
            tick,
            sequence: false,
            from,
            cell,
            isLineBlast
        );
    }
}
