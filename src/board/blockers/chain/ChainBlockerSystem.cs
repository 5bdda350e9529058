namespace Pellum.Board;

/// <summary>Wears a link down. The first link to break takes every link and lock of its chain with it.</summary>
public static class ChainBlockerSystem
{
    /// <summary>The ticks per cell at which the break is seen to spread. The cells themselves are free at once.</summary>
    private const int SpreadTicks = 4;

    public static SystemDefinition System { get; } = BoardKind.Define<ChainBlocker>(OnActivate, Blocker.FoldHealth);

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, ChainBlocker link)
    {
        if (hit.IsOnBoard && hit.IsHit && Blocker.WearDown(scheduler, hit, link.Health) == HitResult.Broken)
            BreakChain(scheduler, hit.ActorId, link.BlockerIndex, hit.Tick, hit.Position);
    }

    /// <param name="broken">The link that broke, which takes the others off.</param>
    private static void BreakChain(EventScheduler scheduler, ActorId broken, int chain, int tick, byte4 origin)
    {
        using var members = TempList<ActorId>.Rent();
        BlockerGroup.FindMembers<ChainBlocker>(scheduler, SwitcherTags.ChainBlocker, chain, members);
        BlockerGroup.FindMembers<ChainLock>(scheduler, SwitcherTags.ChainLock, chain, members);
        foreach (var member in members)
        {
            if (!scheduler.QueryActorPosition(member, out var cell))
                continue;

            Blocker.Break(scheduler, member, tick, cell, instigator: broken);
            int reached = tick + SpreadTicks * SwitcherUtil.GetDistance(origin, cell);
            Blocker.ShowDeath(scheduler, member, reached, cell);
        }
    }
}
