/*
 * Makes the particle recipes that the effect classes mix. Stamp is the base for one still picture
 * and Scatter for a burst that drag brings to rest; Debris and Droplets start from recipes of
 * their own, and the other kinds override a few values of a base. The extension methods at the end
 * turn a recipe into a trail, a stream, an inward pull or a delayed copy. A with expression
 * copies, so the recipe passed in stays unchanged, and the value set last wins.
 */
using Pellum.UI;

namespace Pellum.Level;

/// <summary>The kinds of particle that the board's effects are mixed from. Sizes and reaches are in cells.</summary>
public static class Sprays
{
    /// <summary>
    /// Debris falls with all of it and Droplets with half, 12. In an initialiser such as Gravity =
    /// Gravity, the left side is the recipe's property and the right side this constant.
    /// </summary>
    private const float Gravity = 24;
    /// <summary>
    /// Scatter uses it both as the drag and to work out the speed, so changing it alters how
    /// briskly particles stop but not how far they get.
    /// </summary>
    private const float Drag = 5;

    /// <summary>Springs up past its size and holds.</summary>
    public static readonly Curve Burst = Curve.Smooth((0, 0.45f), (0.25f, 1), (1, 0.9f));

    /// <summary>Holds its size and dwindles at the end.</summary>
    public static readonly Curve Dwindle = Curve.Smooth((0, 0.8f), (0.12f, 1), (0.65f, 0.9f), (1, 0));

    /// <summary>
    /// Fade is for alpha: it stays at 1 for the first 0.3 of the life, then drops to 0. Billow is
    /// for size: it swells until a quarter of the life and shrinks to nothing.
    /// </summary>
    private static readonly Curve Fade = Curve.Eased((0, 1), (0.3f, 1), (1, 0));
    private static readonly Curve Billow = Curve.Smooth((0, 0.35f), (0.25f, 1), (0.6f, 0.85f), (1, 0));

    /// <summary>One picture that stays where it is, grows and fades.</summary>
    public static ParticleRecipe Stamp(string sprite, double size, double life) =>
        new(sprite)
        {
            Burst = 1,
            Duration = 0.1f,
            Life = life,
            Size = size,
            SizeOverLife = OverLife.Expand,
        };

    /// <summary>
    /// Burst replaces the growth that Stamp sets, so the light is full size a quarter into its
    /// life, about 0.09 seconds by default. It ends at 0.9 of its size, which leaves the vanishing
    /// to the alpha curve.
    /// </summary>
    public static ParticleRecipe Glow(double size, Color color, double life = 0.35) =>
        Stamp("board/fx/glow", size, life) with
        {
            Color = color,
            Additive = 0.8f,
            SizeOverLife = Burst,
            AlphaOverLife = OverLife.Decay,
        };

    /// <summary>The white spike of an impact.</summary>
    public static ParticleRecipe Flash(double size, double life = 0.2) =>
        Stamp("board/fx/flash", size, life) with
        {
            Rotation = (0, 360),
            Additive = 0.4f,
            SizeOverLife = Dwindle,
        };

    /// <summary>
    /// Keeps Stamp's growth, so the ring widens at full alpha for the first 0.3 of its life and
    /// fades while still widening.
    /// </summary>
    public static ParticleRecipe Ring(double size, Color color, double life = 0.35) =>
        Stamp("board/fx/ring", size, life) with
        {
            Color = color,
            Additive = 0.3f,
            AlphaOverLife = Fade,
        };

    /// <summary>
    /// Grows as Ring does, but with stronger additive light and a different alpha curve.
    /// </summary>
    public static ParticleRecipe Shockwave(double size, Color color, double life = 0.4) =>
        Stamp("board/fx/shockwave", size, life) with
        {
            Color = color,
            Additive = 0.5f,
            AlphaOverLife = OverLife.Decay,
        };

    /// <summary>The glint of a cut.</summary>
    public static ParticleRecipe Slash(double length, FloatRange angle, double life = 0.18) =>
        Stamp("board/fx/slash", length, life) with
        {
            Rotation = angle,
            SizeOverLife = Burst,
            AlphaOverLife = Fade,
        };

    /// <summary>
    /// Sets no alpha curve, and keeps Stamp's growth while it turns from a random starting angle.
    /// </summary>
    public static ParticleRecipe Rays(double size, Color color, double life = 0.5) =>
        Stamp("board/fx/rays", size, life) with
        {
            Color = color,
            Additive = 1,
            Rotation = (0, 360),
            Spin = 70,
        };

    /// <summary>Things that shoot out and stop in the air, at most <paramref name="reach"/> away.</summary>
    public static ParticleRecipe Scatter(int count, double reach, params string[] sprites) =>
        new(sprites)
        {
            Burst = count,
            Duration = 0.1f,
            Life = (0.35, 0.65),
            Speed = (reach * Drag * 0.45, reach * Drag),
            Drag = Drag,
            SizeOverLife = Dwindle,
            AlphaOverLife = OverLife.Steady,
        };

    /// <summary>
    /// Pop replaces the Dwindle that Scatter sets. The colour comes from the Glitter set unless the
    /// caller overrides it.
    /// </summary>
    public static ParticleRecipe Sparkles(int count, double reach) =>
        Scatter(count, reach, "board/fx/sparkle") with
        {
            Size = (0.22, 0.48),
            Color = Palette.Glitter,
            SizeOverLife = OverLife.Pop,
            Spin = (-120, 120),
        };

    /// <summary>
    /// Gravity acts on top of the throw, so reach bounds only the throw and the stars also sink.
    /// </summary>
    public static ParticleRecipe Stars(int count, double reach) =>
        Scatter(count, reach, "board/fx/star-gold") with
        {
            Size = (0.22, 0.42),
            Spin = (-400, 400),
            Gravity = 5,
        };

    /// <summary>Lines of speed.</summary>
    public static ParticleRecipe Streaks(int count, double reach, ColorChoice color) =>
        Scatter(count, reach, "board/fx/streak") with
        {
            Life = (0.25, 0.42),
            Size = (0.4, 0.75),
            FaceVelocity = true,
            Stretch = 0.06f,
            Color = color,
            Additive = 0.3f,
        };

    /// <summary>
    /// Gravity is negative, the opposite sign to Debris, so smoke drifts up. The size argument is
    /// the upper limit: 0.9 gives puffs from 0.54 to 0.9.
    /// </summary>
    public static ParticleRecipe Smoke(int count, double reach, double size) =>
        Scatter(count, reach, "board/fx/smoke-1", "board/fx/smoke-2", "board/fx/smoke-3") with
        {
            Life = (0.4, 0.65),
            Size = (size * 0.6, size),
            Rotation = (-30, 30),
            Gravity = -3,
            Color = Palette.Cream,
            SizeOverLife = Billow,
        };

    /// <summary>
    /// As in Smoke, size is the upper limit and the smallest ball has 0.6 of it.
    /// </summary>
    public static ParticleRecipe Fire(int count, double reach, double size) =>
        Scatter(count, reach, "board/fx/fireball") with
        {
            Life = (0.3, 0.5),
            Size = (size * 0.6, size),
            Rotation = (0, 360),
            Spin = (-140, 140),
            SizeOverLife = Billow,
        };

    /// <summary>Solid bits that are tossed up, spin and fall.</summary>
    public static ParticleRecipe Debris(int count, double size, params string[] sprites) =>
        new(sprites)
        {
            Burst = count,
            Duration = 0.1f,
            Shape = EmitterShape.Disc(0.3f),
            Life = (0.5, 0.75),
            Speed = (3, 7),
            Angle = (20, 160),
            Gravity = Gravity,
            Size = (size * 0.65, size),
            Rotation = (0, 360),
            Spin = (-540, 540),
            SizeOverLife = Dwindle,
            AlphaOverLife = OverLife.Steady,
        };

    /// <summary>One whole part that is knocked off where it sat, and tumbles away.</summary>
    public static ParticleRecipe Toss(string sprite, double size) =>
        Debris(1, size, sprite) with
        {
            Shape = EmitterShape.Point,
            Life = 0.8,
            Speed = (6, 7.5),
            Angle = (55, 125),
            Size = size,
            Rotation = 0,
            Spin = (-360, 360),
        };

    /// <summary>
    /// Negative gravity lifts the bubbles, more strongly than it does smoke, and they live up to a
    /// second.
    /// </summary>
    public static ParticleRecipe Bubbles(int count, double reach) =>
        Scatter(count, reach, "board/fx/bubble") with
        {
            Life = (0.5, 1),
            Size = (0.2, 0.5),
            Gravity = -5,
        };

    /// <summary>Drops of juice, thrown all around.</summary>
    public static ParticleRecipe Droplets(int count, double speed) =>
        new("board/fx/droplet")
        {
            Burst = count,
            Duration = 0.1f,
            Shape = EmitterShape.Ring(0.2f),
            Life = (0.3, 0.55),
            Speed = (speed * 0.55, speed),
            Drag = 2.5f,
            Gravity = Gravity / 2,
            Size = (0.14, 0.27),
            FaceVelocity = true,
            Rotation = 90,
            SizeOverLife = Dwindle,
            AlphaOverLife = OverLife.Steady,
        };

    /// <summary>
    /// Lives about twice as long as a plain Scatter, so the pieces have time to fall and tumble
    /// after drag has spent their throw.
    /// </summary>
    public static ParticleRecipe Confetti(int count, double reach) =>
        Scatter(count, reach, "board/fx/confetti-strip", "board/fx/confetti-curl", "board/fx/star") with
        {
            Life = (0.8, 1.4),
            Size = (0.2, 0.36),
            Gravity = 9,
            Rotation = (0, 360),
            Spin = (-300, 300),
            Tumble = (1, 3),
            Color = Palette.Rainbow,
        };

    /// <summary>The same particles, dropped along the way of a moving emitter.</summary>
    public static ParticleRecipe Trailing(this ParticleRecipe recipe, float perCell) =>
        recipe with
        {
            Burst = 0,
            RateOverDistance = perCell,
            WorldSpace = true,
            Looping = true,
            Duration = 1,
        };

    /// <summary>The same particles, given off for as long as the emitter is on.</summary>
    public static ParticleRecipe Streaming(this ParticleRecipe recipe, float perSecond) =>
        recipe with
        {
            Burst = 0,
            Rate = perSecond,
            Looping = true,
            Duration = 1,
        };

    /// <summary>The same particles, sucked in from a circle.</summary>
    public static ParticleRecipe Gathering(this ParticleRecipe recipe, float radius, double seconds) =>
        recipe with
        {
            Shape = EmitterShape.Ring(radius),
            Speed = -radius / seconds,
            Life = seconds,
            Drag = 0,
        };

    /// <summary>
    /// Sets the delay rather than adding to it, so of two calls in a row the last one counts.
    /// </summary>
    public static ParticleRecipe After(this ParticleRecipe recipe, float seconds) => recipe with { Delay = seconds };
}
