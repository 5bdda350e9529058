namespace Pellum.Board;

/// <summary>Draws in the outermost plate for each hit on the root or its arm. The root goes with the last plate.</summary>
public static class RetractableSystem
{
    public static SystemDefinition System { get; } = BoardKind.Define<Retractable>(OnActivate, Blocker.FoldHealth);

    /// <summary>Passes a hit on any member of a group to its root, unless the same blast has been there already.</summary>
    internal static void HitGroup(EventScheduler scheduler, in ActivationInfo hit, int group)
    {
        if (!hit.IsOnBoard || !hit.IsHit)
            return;

        using var members = TempList<ActorId>.Rent();
        BlockerGroup.FindMembers<Retractable>(scheduler, SwitcherTags.Retractable, group, members);
        if (members is not [var root, ..] || !scheduler.IsOnBoard(root))
            return;

        BlockerGroup.FindMembers<RetractablePlate>(scheduler, SwitcherTags.RetractablePlate, group, members);
        if (!BlockerGroup.CheckIfBlockerHasBeenDamagedByActor(scheduler, members, hit.Transaction))
            TakeDamage(scheduler, root, members, hit.Tick);
    }

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, Retractable root) =>
        HitGroup(scheduler, hit, root.BlockerIndex);

    private static void TakeDamage(EventScheduler scheduler, ActorId root, List<ActorId> members, int tick)
    {
        scheduler.Schedule(root, SwitcherCmd.Damage, tick);
        int platesLeft = Blocker.HealthLeft(scheduler, root, scheduler.View<Retractable>(root).Health);
        foreach (var member in members)
        {
            if (member != root && scheduler.View<RetractablePlate>(member).Distance == platesLeft)
                Blocker.Kill(scheduler, member, tick, scheduler.CellOf(member));
        }

        if (platesLeft <= 0)
            Blocker.Kill(scheduler, root, tick, scheduler.CellOf(root));
    }
}
