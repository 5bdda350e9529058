/*
 * Describes how a regular piece is put together, one template per colour. Piece builds the object
 * tree and hands its parts to a SwitcherPieceView, which does all the later showing, hiding and
 * playing. The highlight and the glow start hidden and hang from the root, so they follow the
 * piece's position but not the shrinking of Visuals.
 */
using Pellum.Board;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>The five regular pieces.</summary>
public static class PieceTemplates
{
    private static readonly Vector3 Behind = new(0, 0, 0.1f);

    private static readonly Clip Throb = new Clip("throb").Looping().Scale(ClipKey.Wave(0.06, seconds: 0.3, around: 1));

    public static Template Tomato { get; } = Piece(TileColors.Red, "tomato");

    public static Template Muffin { get; } = Piece(TileColors.Blue, "muffin");

    public static Template Basil { get; } = Piece(TileColors.Green, "basil");

    public static Template Cheese { get; } = Piece(TileColors.Yellow, "cheese");

    public static Template Aubergine { get; } = Piece(TileColors.Purple, "aubergine");

    /// <summary>
    /// Red and "tomato" give a template named RedPiece with the sprite board/pieces/tomato.
    /// </summary>
    private static Template Piece(TileColors color, string food)
    {
        string sprite = $"board/pieces/{food}";
        // Made outside the lambda, so the pieces built from this template share one effect
        // template, which their view pools and shows.
        var chopped = PieceEffects.Chopped(sprite);
        return new Template(
            $"{color}Piece",
            root =>
            {
                // The view scales and turns this node while the clips animate Body below it, so
                // neither overwrites the other.
                var visuals = root.AddChild("Visuals");
                root.Add(
                    new SwitcherPieceView(color)
                    {
                        Visuals = visuals.Transform,
                        Body = visuals.AddItemSprite(SwapClips.Body, sprite),
                        HighlightView = root.AddItemSprite("Highlight", "board/fx/selection", Behind).Hidden(),
                        GlowObject = AddGlow(root),
                        DestroyFX = chopped,
                        Anim = root.AddClips(
                            SwapClips.Over,
                            SwapClips.Under,
                            PieceClips.Bounce,
                            PieceClips.Sprout,
                            PieceClips.Glow(color),
                            PieceClips.Selected(color)
                        ),
                    }
                );
            }
        );
    }

    private static SceneObject AddGlow(SceneObject root)
    {
        var glow = root.AddItemSprite("Glow", "board/fx/cell-glow", Behind, scale: 1.12f)
            .Glowing(Palette.Sunlight, 0.3f)
            .Hidden();
        // The view only switches the glow on and off; the throb is not among the clips it plays.
        glow.AddAutoClip(Throb);
        return glow;
    }
}
