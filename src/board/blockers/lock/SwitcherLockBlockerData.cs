/*
 * Builds a lock's actor from its level settings, with Health written through LockBlocker's setter
 * into slot 1 of the record.
 */
namespace Pellum.Board;

/// <summary>A lock as a level places it.</summary>
public sealed class SwitcherLockBlockerData : SwitcherBaseData
{
    public bool Passthru { get; set; }
    public int Health { get; set; } = 1;

    public override Actor GetActorData() =>
        new LockBlocker(BoardActor.New(SwitcherTags.LockBlocker, Position, Movable, passthru: Passthru))
        {
            Health = Health,
        }.Actor;
}
