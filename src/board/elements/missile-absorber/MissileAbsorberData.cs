/*
 * Builds the actor for one cell; cells that belong together share a BlockerIndex.
 */
namespace Pellum.Board;

/// <summary>One cell of a missile absorber as a level places it.</summary>
public sealed class MissileAbsorberData : SwitcherBaseData
{
    public int Health { get; set; } = 1;
    public int BlockerIndex { get; set; } = -1;
    public int MissilesAbsorbed { get; set; }
    public bool Horizontal { get; set; } = true;
    /// <summary>
    /// Hits on any cell of the group go to the leader, whose Health and MissilesAbsorbed are the
    /// ones used.
    /// </summary>
    public bool IsLeader { get; set; }

    public override Actor GetActorData() =>
        new MissileAbsorber(BoardActor.New(SwitcherTags.MissileAbsorber, Position))
        {
            Health = Health,
            BlockerIndex = BlockerIndex,
            MissilesAbsorbed = MissilesAbsorbed,
            IsLeader = IsLeader,
        }.Actor;
}
