namespace Pellum.Board;

/// <summary>The lock of a chain as a level places it.</summary>
public sealed class ChainLockData : ChainBlockerData
{
    public override Actor GetActorData() =>
        new ChainLock(BoardActor.New(SwitcherTags.ChainLock, Position)) { BlockerIndex = BlockerIndex }.Actor;
}
