/*
 * Builds the timer's explosions. Blast and BigBlast share Explosion, which scales sizes, speeds
 * and counts from one radius; LastBlast and Pop are lighter mixes with fixed numbers. Fireball is
 * the central ball that Explosion and Pop have in common. The sprays of Explosion and Pop are
 * drawn in the Finale order.
 */
using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>The kitchen timer's explosions, each as wide as the square that it clears.</summary>
public static class TimerEffects
{
    public static Template Blast { get; } = Explosion("TimerBlastVFX", radius: 2.5);

    /// <summary>
    /// The arguments after the radius are extras that Explosion appends to its own sprays. Two of
    /// them are delayed, so a second wave of shock and fire follows the first.
    /// </summary>
    public static Template BigBlast { get; } =
        Explosion(
            "BigTimerBlastVFX",
            radius: 3.7,
            Shockwave(13, Palette.Pink, life: 0.55).After(0.08f),
            Fire(12, 3.6, size: 1.8).After(0.1f),
            Stars(16, 5)
        );

    /// <summary>Light and golden, since a won level sets off many at once.</summary>
    public static Template LastBlast { get; } =
        Effect.Of(
            "TimerLastBlastVFX",
            Shockwave(6, Palette.Gold),
            Fire(5, 1.2, size: 1.4),
            Flash(3.4),
            Stars(10, 2.8),
            Confetti(10, 2.8)
        );

    /// <summary>For each of a crowd that goes off together.</summary>
    public static Template Pop { get; } =
        Effect.Define(
            "TimerPopVFX",
            root =>
                root.AddSprays(
                    BoardOrder.Finale,
                    Fire(4, 1.7, size: 1.4),
                    Fireball(2.4),
                    Streaks(5, 3, Palette.Glitter)
                )
        );

    /// <summary>
    /// Dwindle shrinks the ball to nothing by the end, so its alpha can stay steady.
    /// </summary>
    private static ParticleRecipe Fireball(double size) =>
        Stamp("board/fx/fireball", size, life: 0.36) with
        {
            SizeOverLife = Dwindle,
            AlphaOverLife = OverLife.Steady,
            Rotation = (0, 360),
            Spin = 90,
        };

    /// <summary>
    /// Extras keep their own sizes and do not scale with the radius; with none given, the array is
    /// empty and the spread adds nothing.
    /// </summary>
    private static Template Explosion(string name, double radius, params ParticleRecipe[] extras) =>
        Effect.Define(
            name,
            root =>
            {
                // The cast drops the fraction: a radius of 2.5 gives 10 puffs, and 3.7 gives 14.8,
                // cut to 14.
                int puffs = (int)(radius * 4);
                root.AddStain(Glow(radius * 3, Palette.Orange, life: 0.6));
                // The speeds set here replace those that Smoke and Fire derive from their reach.
                // At a radius of 2.5 the fire starts at 7 to 10, which a drag of 5 stops within
                // about 2 cells; with the 0.5 of its starting ring that comes to the radius.
                root.AddSprays(
                    BoardOrder.Finale,
                    [
                        Shockwave(radius * 3, Palette.Sunlight, life: 0.36),
                        Smoke(puffs, radius, size: radius * 0.5).After(0.05f) with
                        {
                            Speed = (radius * 3.6, radius * 4.8),
                        },
                        Flash(radius * 2.4, life: 0.15),
                        Fire(puffs + 4, radius, size: radius * 0.62) with
                        {
                            Shape = EmitterShape.Ring(0.5f),
                            Speed = (radius * 2.8, radius * 4),
                        },
                        Fireball(radius * 1.3),
                        Streaks(puffs, radius * 1.5, Palette.Glitter),
                        Debris(puffs, 0.36, "board/fx/shard-1", "board/fx/shard-2", "board/fx/shard-3") with
                        {
                            Color = Palette.Pink,
                            Speed = (radius * 2.5, radius * 4.5),
                            Life = (0.6, 0.9),
                        },
                        .. extras,
                    ]
                );
            }
        );
}
