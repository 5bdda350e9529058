/*
 * Builds the spark where a beam lands and two finales, one local and one for the whole board. Both
 * finales layer a swirl, three staggered rings, a flash, streaks and confetti; the board-wide one
 * has larger sizes and counts, and adds stars. Swirl and Rings supply the parts that they share.
 */
using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>The rainbow twister's sparks and its two finales.</summary>
public static class TwisterEffects
{
    /// <summary>
    /// Seconds between the starts of neighbouring rings.
    /// </summary>
    private const float RingGap = 0.05f;

    /// <summary>
    /// Rainbow replaces the Glitter colours that Sparkles sets.
    /// </summary>
    public static Template BeamLanding { get; } =
        Effect.Of(
            "BeamLandingVFX",
            Ring(1.7, Color.White, life: 0.28),
            Flash(1.3, life: 0.15),
            Sparkles(5, 0.9) with
            {
                Color = Palette.Rainbow,
            }
        );

    public static Template Finale { get; } =
        Effect.Define(
            "TwisterFinaleVFX",
            root =>
                root.AddSprays(
                    BoardOrder.Finale,
                    [
                        Swirl(4.6, life: 0.35),
                        .. Rings(6, life: 0.4, Palette.Pink, Palette.Gold, Palette.Blue),
                        Flash(4),
                        Streaks(14, 3.5, Palette.Rainbow),
                        Confetti(26, 3.4),
                    ]
                )
        );

    /// <summary>
    /// A longer reach spreads the particles thinner, so streaks, stars and confetti also get larger
    /// sizes than their recipes set, and stars and confetti live longer.
    /// </summary>
    public static Template BoardClear { get; } =
        Effect.Define(
            "TwisterBoardClearVFX",
            root =>
                root.AddSprays(
                    BoardOrder.Finale,
                    [
                        Swirl(13, life: 0.4),
                        .. Rings(16, life: 0.45, Palette.Pink, Palette.Gold, Palette.Blue),
                        Flash(12, life: 0.22),
                        Streaks(30, 8, Palette.Rainbow) with
                        {
                            Size = (0.7, 1.2),
                        },
                        Stars(24, 6.5) with
                        {
                            Size = (0.4, 0.7),
                            Life = (0.6, 1),
                        },
                        Confetti(90, 7) with
                        {
                            Size = (0.26, 0.46),
                            Life = (1.2, 2),
                        },
                    ]
                )
        );

    private static ParticleRecipe Swirl(double size, double life) =>
        Stamp("board/power-ups/twister-swirl", size, life) with
        {
            Spin = -700,
            Additive = 0.3f,
            AlphaOverLife = OverLife.Decay,
        };

    /// <summary>
    /// Delays each ring by its place in the list: three colours start at 0, 0.05 and 0.1 seconds,
    /// so with a life of 0.4 the last ends at 0.5. The order of the colours is therefore the order
    /// in which they appear.
    /// </summary>
    private static IEnumerable<ParticleRecipe> Rings(double size, double life, params Color[] colors) =>
        colors.Select((color, i) => Ring(size, color, life).After(i * RingGap));
}
