using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>The ends that a regular piece can come to.</summary>
public static class PieceEffects
{
    private const float HalfOffset = 0.2f;
    private const double HalfSize = 0.85;

    /// <summary>The golden flash of the knife that a match adds. A blast brings its own light.</summary>
    public static Template Matched { get; } =
        Effect.Define(
            "PieceMatchedVFX",
            root =>
            {
                root.AddStain(Glow(3, Palette.Gold, life: 0.4) with { Additive = 0.5f });
                root.AddSprays(
                    BoardOrder.Airborne,
                    Ring(1.5, Palette.Sunlight, life: 0.24),
                    Slash(1.8, angle: (70, 110)),
                    Sparkles(3, 1.1)
                );
            }
        );

    public static Template Blasted { get; } =
        Effect.Of("PieceBlastedVFX", Smoke(4, 0.6, size: 0.7), Flash(1.3), Sparkles(4, 1));

    /// <summary>A colour bomb lets go of it.</summary>
    public static Template Twisted { get; } =
        Effect.Of("PieceTwistedVFX", Ring(1.9, Palette.Sunlight), Flash(1.2), Confetti(5, 1.3));

    /// <summary>Sliced in two, with a spray of juice and a splat that it leaves on the tile.</summary>
    public static Template Chopped(string food) =>
        Effect.Tinted(
            $"Chopped {food}",
            burst: Glow(1.5, Color.White, life: 0.2),
            debris: Droplets(6, speed: 7.5),
            root =>
            {
                root.AddStain(
                    Stamp($"{food}-splat", 1.45, life: 0.55) with
                    {
                        Rotation = (0, 360),
                        SizeOverLife = Burst,
                    }
                );
                root.AddSprays(BoardOrder.Effects, Debris(1, 0.36, $"{food}-bit"));
                AddHalf(root, $"{food}-left", side: -1);
                AddHalf(root, $"{food}-right", side: 1);
            }
        );

    private static void AddHalf(SceneObject root, string sprite, int side) =>
        root.AddChild("Half", new(side * HalfOffset, 0, 0))
            .AddParticles(
                Debris(1, HalfSize, sprite) with
                {
                    Shape = EmitterShape.Point,
                    Size = HalfSize,
                    Life = (0.45, 0.55),
                    Speed = (4, 6),
                    Angle = (90 - side * 12, 90 - side * 36),
                    Rotation = 0,
                    Spin = (-side * 120, -side * 360),
                },
                BoardOrder.Effects
            );
}
