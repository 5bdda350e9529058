namespace Pellum.Level;

/// <summary>One picture of the table: the icon of a jelly group that is so many cells wide and high.</summary>
public readonly record struct JellyIconData(int X, int Y, Sprite Icon);

/// <summary>The table of the icons that lie under jelly groups, by the group's width and height in cells.</summary>
public sealed class JellyIconsContainer(IReadOnlyList<JellyIconData> jellyIcons)
{
    /// <summary>The game's table: every shape that fits on a board shows the takeaway box, scaled to the group.</summary>
    public static JellyIconsContainer Authored { get; } =
        new([
            .. from x in Enumerable.Range(1, Pellum.Board.BoardSize.BOARD_SIZE_X)
            from y in Enumerable.Range(1, Pellum.Board.BoardSize.BOARD_SIZE_Y)
            select new JellyIconData(x, y, Sprite.Get("board/goal/box-flying")),
        ]);

    public IReadOnlyList<JellyIconData> JellyIcons => jellyIcons;

    /// <returns>The icon of the first record of that size, or none.</returns>
    public Sprite? FetchIcons(int x, int y)
    {
        foreach (var record in jellyIcons)
        {
            if (record.X == x && record.Y == y)
                return record.Icon;
        }
        return null;
    }
}
