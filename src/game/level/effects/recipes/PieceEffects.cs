using Pellum.Engine;
using Pellum.Engine.Particles;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>The ends that a regular piece can come to.</summary>
public static class PieceEffects
{
    private const float HalfOffset = 0.18f;

    public static Template Blasted { get; } =
        Effect.Of("PieceBlastedVFX", Smoke(4, 0.6, size: 0.7), Flash(1.3), Sparkles(4, 1));

    /// <summary>A colour bomb lets go of it.</summary>
    public static Template Whisked { get; } =
        Effect.Of("PieceWhiskedVFX", Ring(1.9, Palette.Sunlight), Flash(1.8), Confetti(5, 1.3));

    /// <summary>Sliced in two, with a spray of juice and a splat that it leaves on the tile.</summary>
    public static Template Chopped(string food) =>
        Effect.Tinted(
            $"Chopped {food}",
            burst: Glow(2.1, Color.White, life: 0.3),
            debris: Droplets(7, speed: 6.5),
            root =>
            {
                root.AddStain(
                    Stamp($"{food}-splat", 1.5, life: 0.55) with
                    {
                        Rotation = (0, 360),
                        SizeOverLife = Burst,
                    }
                );
                root.AddSprays(BoardOrder.Effects, Ring(1.45, Color.White, life: 0.22), Debris(2, 0.3, $"{food}-bit"));
                root.AddChild("Left", new(-HalfOffset, 0, 0)).AddSprays(BoardOrder.Effects, Half($"{food}-left", -1));
                root.AddChild("Right", new(HalfOffset, 0, 0)).AddSprays(BoardOrder.Effects, Half($"{food}-right", 1));
                root.AddSprays(BoardOrder.Effects, Slash, Sparkles(2, 0.9));
            }
        );

    private static ParticleRecipe Slash =>
        Stamp("board/fx/twinkle", 1.5, life: 0.16) with
        {
            Rotation = (-25, 25),
            SizeOverLife = Dwindle,
        };

    private static ParticleRecipe Half(string sprite, int side) =>
        Debris(1, 0.8, sprite) with
        {
            Shape = EmitterShape.Point,
            Size = 0.8,
            Life = (0.42, 0.5),
            Speed = (3.4, 4.6),
            Angle = (90 - side * 22, 90 - side * 42),
            Rotation = 0,
            Spin = (-side * 140, -side * 340),
        };
}
