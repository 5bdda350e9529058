/*
 * Runs an octopus from its first hit to the release of its ingredient. Ordinary hits pass through
 * TakeDamage, which lets Blocker.TakeHit judge them against the recorded health, while a
 * destroying blast goes straight to Die. Both routes check IsDestroyed before Die, because Die
 * reports a cleared goal and a collected objective each time it runs.
 */
namespace Pellum.Board;

/// <summary>A goal blocker: it takes a hit from every blast and every match beside it, then gives up its ingredient.</summary>
public static class OctopusBlockerSystem
{
    public static SystemDefinition System { get; } =
        BoardKind.Define<OctopusBlocker>(OnActivate, onComplete: Blocker.FoldHealth);

    /// <summary>Sends one ingredient from a cell to the kitchen, and counts it as collected at once.</summary>
    public static void IngredientSpawnLoop(EventScheduler scheduler, byte4 position, int tick, ActorId source)
    {
        var token = SwitcherResourceHolderSystem.CreateRuntimeActor(scheduler);
        // An absolute tick, handed on only as the payload of the Fish visual; the collected
        // objective is raised at tick and does not wait for it.
        int arrival = tick + SwitcherTimings.INGREDIENT_FISH_TIME;
        scheduler.Visualize(
            token,
            Visuals.CommonSwitcherPiece.Spawn,
            tick,
            tick,
            startPosition: position.OnLayer(GridLayers.Normal)
        );
        scheduler.Visualize(token, Visuals.Hero.Fish, tick, tick, sequence: true, payload: arrival);
        scheduler.Cue(token, Visuals.BoosterSwitcherPiece.LastOctopusBlockerIngredient, tick);
        scheduler.Invoke(scheduler.GameActor, SwitcherCmd.CollectedObjective, tick, instigator: source);
    }

    /// <summary>Tells the game that a goal blocker has been cleared from a cell.</summary>
    public static void ReportCleared(EventScheduler scheduler, byte4 position, int tick, ActorId source) =>
        scheduler.Activate(scheduler.GameActor, SwitcherCmd.GoalBlockerCleared, tick, position, instigator: source);

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, OctopusBlocker octopus)
    {
        // These two commands cost health, whereas DestroyBlastInteraction ignores it: one such
        // blast finishes an octopus that still has 5.
        if (hit.Cmd == SwitcherCmd.BlastInteraction || hit.Cmd == SwitcherCmd.SwitcherNormalDamage)
            TakeDamage(scheduler, hit, octopus.Health);
        else if (hit.Cmd == SwitcherCmd.DestroyBlastInteraction && !scheduler.IsDestroyed(hit.ActorId))
            Die(scheduler, hit);
    }

    private static void TakeDamage(EventScheduler scheduler, in ActivationInfo hit, int health)
    {
        var result = Blocker.TakeHit(scheduler, hit, health);
        // Several hits can reach the octopus in one run. Without this return, a hit on a destroyed
        // one could enter Die again and release a second ingredient.
        if (scheduler.IsDestroyed(hit.ActorId))
            return;

        if (result == HitResult.Broken)
            Die(scheduler, hit);
        else
            SwitcherDamage.DamageVisualize(scheduler, hit.ActorId, hit.Tick, byte4.invalid, byte4.invalid);
    }

    private static void Die(EventScheduler scheduler, in ActivationInfo hit)
    {
        Blocker.BreakInCell(scheduler, hit.ActorId, hit.Tick, hit.Position);
        ReportCleared(scheduler, hit.Position, hit.Tick, hit.ActorId);
        scheduler.Visualize(hit.ActorId, Visuals.CommonSwitcherPiece.Dead, hit.Tick + 1, endTick: 0, payload: 1);
        IngredientSpawnLoop(scheduler, hit.Position, hit.Tick, hit.ActorId);
    }
}
