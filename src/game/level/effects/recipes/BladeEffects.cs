/*
 * Mixes the shared spray recipes into the templates for the blade's two take-offs and its strike,
 * adding Gust, a spinning blur of its own. Each template is built once, when the class is
 * initialised, and then shared.
 */
using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>The blender blade's take-offs and its strike.</summary>
public static class BladeEffects
{
    public static Template TakeOff { get; } =
        Effect.Of("BladeTakeOffVFX", Glow(3, Palette.Mint), Gust(3.4), Gust(2.2), Streaks(8, 1.7, Palette.Frost));

    /// <summary>With another blade, or with a load to lift.</summary>
    public static Template HeavyTakeOff { get; } =
        Effect.Of(
            "BladeHeavyTakeOffVFX",
            Glow(4.5, Palette.Mint),
            Shockwave(5, Palette.Mint),
            Smoke(9, 1.7, size: 0.9),
            Gust(4.4),
            Gust(3).After(0.08f),
            Streaks(14, 2.8, Palette.Frost)
        );

    /// <summary>
    /// The slashes lie at 45 and -45 degrees and form an X; the second starts 0.04 seconds later.
    /// </summary>
    public static Template Strike { get; } =
        Effect.Of(
            "BladeStrikeVFX",
            Glow(2.6, Palette.Mint),
            Gust(2.2),
            Slash(2.8, angle: 45, life: 0.25),
            Slash(2.8, angle: -45, life: 0.25).After(0.04f),
            Streaks(8, 1.5, Palette.Glitter),
            Stars(4, 1.2)
        );

    /// <summary>
    /// The random starting angle keeps gusts of one take-off from lining up.
    /// </summary>
    private static ParticleRecipe Gust(double size) =>
        Stamp("board/power-ups/blade-blur", size, life: 0.36) with
        {
            Rotation = (0, 360),
            Spin = -900,
            Additive = 0.6f,
            AlphaOverLife = OverLife.Decay,
        };
}
