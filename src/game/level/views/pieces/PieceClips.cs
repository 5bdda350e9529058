/*
 * Builds the clips that PieceTemplates registers on a piece and SwitcherPieceView then plays by
 * name. The two colour sets are made once, a clip per name, and Glow and Selected index them by a
 * colour's distance from Red. The clips move Body alone, so the view can scale and turn its
 * parent, Visuals, at the same time.
 */
using Pellum.Board;
using static Pellum.Level.SwapClips;

namespace Pellum.Level;

/// <summary>How a piece's body moves by itself. Every clip ends at rest, where the next life expects to find it.</summary>
public static class PieceClips
{
    private const string Prefix = "anim_switcher_piece_";

    /// <summary>How white a sprite is.</summary>
    public static AnimatedProperty Flash { get; } =
        AnimatedProperty.Of<SpriteRenderer>(sprite => sprite.Flash, (sprite, flash) => sprite.Flash = flash);

    /// <summary>
    /// Must stay below Flash: static initializers run in textual order, and Glowing reads Flash
    /// while this array is built.
    /// </summary>
    private static readonly Clip[] Glows = ByColor(
        Glowing,
        "red_glow",
        "blue_glow",
        "green_glow",
        "yellow_glow",
        "pink_glow"
    );

    /// <summary>
    /// Position alone ties a name to its colour, so both arrays must list theirs in the order of
    /// TileColors, from Red on.
    /// </summary>
    private static readonly Clip[] Selections = ByColor(
        Swelling,
        "selected_red",
        "selected",
        "selected_green",
        "selected_yellow",
        "selected_pink"
    );

    /// <summary>Pieces rise, so they bump their heads.</summary>
    public static Clip Bounce { get; } =
        new Clip(Prefix + "bounce")
            .On(Body)
            .Y((0, 0), (0.05, 0.1, Ease.OutQuad), (0.16, -0.06), (0.27, 0.015), (0.36, 0))
            .Squash((0, 1), (0.05, 0.84, Ease.OutQuad), (0.16, 1.07), (0.27, 0.98), (0.36, 1));

    public static Clip Sprout { get; } = new Clip(Prefix + "sprout").On(Body).Scale((0, 0.2), (0.3, 1, Ease.OutBack));

    public static Clip Glow(TileColors color) => Glows[color - TileColors.Red];

    public static Clip Selected(TileColors color) => Selections[color - TileColors.Red];

    private static Clip[] ByColor(Func<Clip, Clip> animate, params string[] names) =>
        Array.ConvertAll(names, name => animate(new Clip(Prefix + name).On(Body)));

    private static Clip Glowing(Clip clip) =>
        clip.Scale((0, 1), (0.05, 1.2, Ease.OutQuad), (0.3, 1)).Animate(Flash, (0, 0.15), (0.04, 0.45), (0.3, 0));

    private static Clip Swelling(Clip clip) => clip.Squash(ClipKey.Wave(0.06, seconds: 0.5, around: 1));
}
