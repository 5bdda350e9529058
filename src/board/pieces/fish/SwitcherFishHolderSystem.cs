namespace Pellum.Board;

/// <summary>The fish in flight, and what they can strike.</summary>
public static partial class SwitcherFishHolderSystem
{
    private const int ThickIceHealth = 3;

    public static SystemDefinition System { get; } = new(BoardKind.Ignore);

    /// <summary>Whether a fish sees what lies under a cover: it does through a lock and through thin ice.</summary>
    public static bool IsTransparentBlocker(EventScheduler scheduler, ActorId cover) =>
        scheduler.TagOf(cover) switch
        {
            SwitcherTags.LockBlocker => true,
            SwitcherTags.IceBlocker => Blocker.HealthLeft(scheduler, cover, scheduler.View<IceBlocker>(cover).Health)
                < ThickIceHealth,
            _ => false,
        };
}
