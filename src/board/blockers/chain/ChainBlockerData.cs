namespace Pellum.Board;

/// <summary>A link of a chain as a level places it.</summary>
public class ChainBlockerData : SwitcherBaseData
{
    /// <summary>The number that touching links and locks share.</summary>
    public int BlockerIndex { get; set; } = -1;
    public int Health { get; set; } = 1;

    public override Actor GetActorData() =>
        new ChainBlocker(BoardActor.New(SwitcherTags.ChainBlocker, Position))
        {
            BlockerIndex = BlockerIndex,
            Health = Health,
        }.Actor;
}
