namespace Pellum.Board;

/// <summary>Wears away under matches and blasts. The last jelly of a group uncovers the group's ingredient.</summary>
public static class JellyBoostSystem
{
    public static SystemDefinition System { get; } =
        BoardKind.Define<JellyBoost>(OnActivate, onComplete: Blocker.FoldHealth, layer: GridLayers.Below);

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, JellyBoost jelly)
    {
        if (hit.Cmd == SwitcherCmd.MatchDamage || hit.Cmd == SwitcherCmd.BlastInteraction)
            TakeDamage(scheduler, hit, jelly);
        // Its death may be recorded for a later tick; dying again would count the group twice.
        else if (hit.Cmd == SwitcherCmd.DestroyBlastInteraction && !scheduler.IsDestroyed(hit.ActorId))
            Die(scheduler, hit, jelly);
    }

    private static void TakeDamage(EventScheduler scheduler, in ActivationInfo hit, JellyBoost jelly)
    {
        // One that is already dying still counts the hit, but shows nothing of it.
        if (scheduler.IsDestroyed(hit.ActorId))
            Blocker.TakeHit(scheduler, hit, jelly.Health);
        else if (Blocker.Wear(scheduler, hit, jelly.Health) == HitResult.Broken)
            Die(scheduler, hit, jelly);
    }

    private static void Die(EventScheduler scheduler, in ActivationInfo hit, JellyBoost jelly)
    {
        Blocker.KillInCell(scheduler, hit.ActorId, hit.Tick, hit.Position);
        scheduler.Visualize(hit.ActorId, Visuals.CommonSwitcherPiece.Dead, hit.Tick + 1, endTick: 0, payload: 1);
        if (!jelly.ValidSpot || !ValidateThatGroupIsGone(scheduler, hit.ActorId, jelly.Group))
            return;

        OctopusBlockerSystem.ReportCleared(scheduler, hit.Position, hit.Tick, hit.ActorId);
        OctopusBlockerSystem.IngredientSpawnLoop(scheduler, hit.Position, hit.Tick, hit.ActorId);
        scheduler.Visualize(hit.ActorId, Visuals.Blocker.GroupRemoved, hit.Tick, endTick: 0);
    }

    private static bool ValidateThatGroupIsGone(EventScheduler scheduler, ActorId dying, int group)
    {
        foreach (var other in scheduler.ActorsOf(SwitcherTags.JellyBoost))
        {
            if (other != dying && scheduler.View<JellyBoost>(other).Group == group && scheduler.IsOnBoard(other))
                return false;
        }
        return true;
    }
}
