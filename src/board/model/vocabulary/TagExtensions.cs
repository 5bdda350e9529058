namespace Pellum.Board;

/// <summary>Reads a tag's group, and converts between tags and the colours and power-ups they stand for.</summary>
public static class TagExtensions
{
    extension(SwitcherTags tag)
    {
        public SwitcherGroups Group => (SwitcherGroups)((int)tag & QueryMask.GROUP);

        public bool IsPiece => tag.Group == SwitcherGroups.PIECE;

        public bool IsBooster => tag.Group == SwitcherGroups.BOOSTERS;

        public bool IsBlocker => tag.Group == SwitcherGroups.BLOCKERS;
    }

    /// <summary>The tag of the regular piece of a colour; <see cref="SwitcherTags.None"/> for any other value.</summary>
    public static SwitcherTags ColorToTag(this TileColors color) =>
        color is >= TileColors.Red and <= TileColors.Purple
            ? SwitcherTags.RedPiece + (color - TileColors.Red)
            : SwitcherTags.None;

    /// <summary>The colour of a regular piece; -1 for every other tag.</summary>
    public static TileColors ConvertTagToColor(this SwitcherTags tag) =>
        tag is >= SwitcherTags.RedPiece and <= SwitcherTags.PurplePiece
            ? TileColors.Red + (tag - SwitcherTags.RedPiece)
            : (TileColors)(-1);

    /// <summary>The tag of a power-up; <see cref="SwitcherTags.None"/> for any other value.</summary>
    public static SwitcherTags ToTag(this BoostIndex level) =>
        level is >= BoostIndex.Stripe and <= BoostIndex.ColorBomb
            ? SwitcherTags.StripPiece + (level - BoostIndex.Stripe)
            : SwitcherTags.None;

    /// <summary>Whether <paramref name="ogTag"/>, masked, is <paramref name="tag"/>.</summary>
    public static bool TagEquals(int ogTag, int tag, int mask) => tag == (ogTag & mask);
}
