/*
 * Builds the record of one cell, tied by BlockerIndex to the others that break with it.
 */
namespace Pellum.Board;

/// <summary>One cell of a connected blocker as a level places it.</summary>
public sealed class ConnectedBlockerData : SwitcherBaseData
{
    public int BlockerIndex { get; set; }
    public bool LeaderBlocker { get; set; }
    public bool Explodes { get; set; }
    /// <summary>
    /// Hits are weighed against the leader's value alone; the four do not add up.
    /// </summary>
    public int Health { get; set; } = 8;

    public override Actor GetActorData() =>
        new ConnectedBlocker(BoardActor.New(SwitcherTags.ConnectedBlocker, Position))
        {
            BlockerIndex = BlockerIndex,
            IsLeader = LeaderBlocker,
            Health = Health,
            Explodes = Explodes,
        }.Actor;
}
