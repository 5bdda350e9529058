using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>The effects that the level plays around the views: for the player's moves, and for boosters that arrive.</summary>
public static class BoardEffects
{
    /// <summary>Played at the cell that the finger moves to, with its right towards the cell that it came from.</summary>
    public static Template Swap { get; } =
        Effect.Define(
            "SwapVFX",
            root =>
            {
                var between = root.AddChild("Between", new(0.5f, 0, 0));
                between.AddStain(Glow(2.6, Color.White.WithAlpha(0.7f), life: 0.3));
                between.AddSprays(
                    BoardOrder.Effects,
                    Streaks(4, 1.1, Color.White.WithAlpha(0.8f)) with
                    {
                        Shape = EmitterShape.Box(0.5f, 0.9f),
                        Angle = 180,
                        Life = (0.16, 0.24),
                    },
                    Sparkles(3, 0.7) with
                    {
                        Size = (0.15, 0.28),
                        Life = (0.25, 0.4),
                    }
                );
            }
        );

    /// <summary>Played on the line between two cells, with its up along the move that was refused.</summary>
    public static Template MoveBlocked { get; } =
        Effect.Of(
            "MoveBlockedVFX",
            Glow(1.5, Palette.Red),
            Stamp("board/fx/barrier", 1.05, life: 0.5) with
            {
                SizeOverLife = Burst,
            },
            Stars(4, 0.7) with
            {
                Angle = (200, 340),
                Size = (0.16, 0.26),
            }
        );

    public static Template BoosterSpawn { get; } =
        Effect.Of(
            "BoosterSpawnVFX",
            Glow(3, Palette.Gold, life: 0.5),
            Ring(2.6, Palette.Sunlight),
            Flash(1.7, life: 0.16).After(0.04f),
            Stars(7, 1.4),
            Sparkles(8, 1.5)
        );

    /// <summary>The shooting star that a move left over becomes on its way to the board.</summary>
    public static Template BoosterTrail { get; } =
        Effect.Define(
            "BoosterTrailVFX",
            root =>
                root.AddSprays(
                    BoardOrder.Airborne,
                    Glow(1.1, Palette.Gold, life: 0.25).Trailing(3.5f),
                    Sparkles(0, 0.25).Trailing(2) with
                    {
                        Size = (0.12, 0.3),
                    },
                    Stamp("board/fx/star-gold", 0.8, life: 0.42) with
                    {
                        Spin = -900,
                        SizeOverLife = OverLife.Steady,
                        AlphaOverLife = OverLife.Steady,
                    }
                )
        );
}
