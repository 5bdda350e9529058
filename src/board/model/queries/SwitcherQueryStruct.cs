namespace Pellum.Board;

/// <summary>The sets of tag groups that cell lookups are filtered with.</summary>
public static class SwitcherQueryStruct
{
    /// <summary>Whatever takes up a cell: power-ups, pieces and blockers.</summary>
    public static readonly TagQuery BlockerGroups = Of(
        SwitcherGroups.BOOSTERS,
        SwitcherGroups.PIECE,
        SwitcherGroups.BLOCKERS
    );

    /// <summary>Whatever stands in the way of a slide.</summary>
    public static readonly TagQuery CheckIfCanSlideGroups = BlockerGroups;

    /// <summary>Whatever a blast can hit, the floor included.</summary>
    public static readonly TagQuery DefaultSwitcherObjects = Of(
        SwitcherGroups.PIECE,
        SwitcherGroups.BLOCKERS,
        SwitcherGroups.BELOW,
        SwitcherGroups.BOOSTERS
    );

    /// <summary>Whatever a fish may aim at.</summary>
    public static readonly TagQuery FishHitGroups = Of(SwitcherGroups.PIECE, SwitcherGroups.BLOCKERS);

    internal static TagQuery Of(params SwitcherGroups[] groups) =>
        new(QueryMask.GROUP, Array.ConvertAll(groups, group => (int)group));
}
