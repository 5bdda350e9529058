/*
 * Builds the record of one container cell, grouped with the others by BlockerIndex.
 */
namespace Pellum.Board;

/// <summary>One cell of a filling blocker as a level places it.</summary>
public sealed class FillingBlockerData : SwitcherBaseData
{
    public TileColors Color { get; set; }
    public int BlockerIndex { get; set; }
    /// <summary>
    /// Counts towards the target from the start: 4 here with a TargetCollect of 10 leaves 6 pieces
    /// to collect.
    /// </summary>
    public int CurrentCollect { get; set; }
    public int TargetCollect { get; set; }
    public bool LeaderBlocker { get; set; }

    public override Actor GetActorData() =>
        new FillingBlocker(BoardActor.New(SwitcherTags.FillingBlocker, Position))
        {
            CurrentCollect = CurrentCollect,
            TargetCollect = TargetCollect,
            BlockerIndex = BlockerIndex,
            Color = Color,
            IsLeader = LeaderBlocker,
        }.Actor;
}
