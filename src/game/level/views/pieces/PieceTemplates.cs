using System.Numerics;
using Pellum.Board;
using Pellum.Engine;
using Pellum.Engine.Animation;
using Pellum.Engine.Tweening;

namespace Pellum.Level;

/// <summary>The five regular pieces.</summary>
public static class PieceTemplates
{
    private static readonly Vector3 Behind = new(0, 0, 0.1f);

    private static readonly Clip Whirl = new Clip("whirl")
        .Looping()
        .Rotate((0, 0), (1.5, -360, Ease.Linear))
        .Scale(ClipKey.Wave(0.08, seconds: 1.5, cycles: 6, around: 1));

    public static Template Tomato { get; } = Piece(TileColors.Red, "tomato");

    public static Template Muffin { get; } = Piece(TileColors.Blue, "muffin");

    public static Template Basil { get; } = Piece(TileColors.Green, "basil");

    public static Template Cheese { get; } = Piece(TileColors.Yellow, "cheese");

    public static Template Aubergine { get; } = Piece(TileColors.Purple, "aubergine");

    private static Template Piece(TileColors color, string food)
    {
        string sprite = $"board/pieces/{food}";
        var chopped = PieceEffects.Chopped(sprite);
        return new Template(
            $"{color}Piece",
            root =>
            {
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
        var glow = root.AddItemSprite("Glow", "board/fx/flash", Behind, scale: 0.95f)
            .Glowing(Palette.Sunlight, 0.5f)
            .Hidden();
        glow.AddAutoClip(Whirl);
        return glow;
    }
}
