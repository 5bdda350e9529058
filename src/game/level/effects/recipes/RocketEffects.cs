/*
 * Builds the rocket's templates: the flying half, and the launches of one rocket, of a crossed
 * pair and of a volley. The launches are plain mixes of sprays. BuildFlight assembles the flight
 * from sprites, plays Burn on them and hands Wake, Impact and the tail to a LineBlastVFX
 * component. Static initialisers run in written order, so Burn, Wake and Impact stand above Flight
 * and are set whenever BuildFlight runs.
 */
using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>The juice rocket's shows: alone, crossed with another, and strapped to a timer.</summary>
public static class RocketEffects
{
    /// <summary>
    /// The tracks find their targets by name, so "Flame" and "Rocket" must match the sprites that
    /// BuildFlight adds. Both waves take 0.09 seconds, which keeps flicker and shake in step.
    /// </summary>
    private static readonly Clip Burn = new Clip("burn")
        .Looping()
        .On("Flame")
        .ScaleX(ClipKey.Wave(0.25, seconds: 0.09, around: 1))
        .On("Rocket")
        .Y(ClipKey.Wave(0.025, seconds: 0.09));

    /// <summary>
    /// Each recipe goes through Trailing, which emits by distance travelled; the counts of 0 have
    /// no effect.
    /// </summary>
    private static readonly Template Wake = Effect.Define(
        "RocketWakeVFX",
        root =>
        {
            root.AddStain(Glow(1.9, Palette.Orange, life: 0.5).Trailing(1.2f) with { SizeOverLife = OverLife.Steady });
            // Zero gravity cancels the rise that Smoke sets, so the puffs stay on the path. The
            // droplets' angles centre on 180 degrees, which is backwards for a rocket that flies
            // to the right.
            root.AddSprays(
                BoardOrder.Effects,
                Smoke(0, 0.3, size: 0.55).Trailing(1.6f) with
                {
                    Shape = EmitterShape.Disc(0.15f),
                    Gravity = 0,
                },
                Droplets(0, speed: 5).Trailing(2) with
                {
                    Color = Palette.Orange,
                    Angle = (100, 260),
                },
                Sparkles(0, 0.7).Trailing(1.3f)
            );
        }
    );

    /// <summary>
    /// The child sits 0.3 to the right of the root, so the burst comes from the front of the
    /// rocket.
    /// </summary>
    private static readonly Template Impact = Effect.Define(
        "RocketImpactVFX",
        root =>
            root.AddChild("Nose", new(0.3f, 0, 0))
                .AddSprays(
                    BoardOrder.Airborne,
                    Smoke(3, 0.6, size: 0.7),
                    Flash(1.6, life: 0.14),
                    Fire(2, 0.3, size: 1.1),
                    Droplets(8, speed: 8) with
                    {
                        Color = Palette.Orange,
                    },
                    Stars(3, 1.2)
                )
    );

    /// <summary>One half of a blast, flying to the right.</summary>
    public static Template Flight { get; } = Effect.Define("RocketFlightVFX", BuildFlight);

    public static Template Launch { get; } =
        Effect.Of(
            "RocketLaunchVFX",
            Glow(3, Palette.Orange),
            Smoke(5, 0.7, size: 0.8),
            Ring(2.4, Color.White),
            Flash(2)
        );

    /// <summary>
    /// The slashes at 0 and 90 degrees draw the cross.
    /// </summary>
    public static Template CrossLaunch { get; } =
        Effect.Of(
            "CrossLaunchVFX",
            Glow(4.5, Palette.Orange),
            Shockwave(4.5, Palette.Sunlight),
            Smoke(8, 1.1, size: 0.9),
            Slash(9, angle: 0, life: 0.35),
            Slash(9, angle: 90, life: 0.35),
            Flash(3),
            Stars(10, 2.2)
        );

    public static Template VolleyLaunch { get; } =
        Effect.Of(
            "VolleyLaunchVFX",
            Rays(8, Palette.Orange, life: 0.4),
            Shockwave(7, Palette.Pink),
            Flash(4.5),
            Fire(9, 1.3, size: 1.9),
            Streaks(14, 4, Palette.Glitter)
        );

    private static void BuildFlight(SceneObject root)
    {
        // Both trail sprites hang under this one child, so LineBlastVFX can handle them through a
        // single transform.
        var tail = root.AddChild("Tail");
        tail.AddAirborneSprite("Blaze", "board/fx/trail").Glowing(Palette.Orange, 0.5f).Size = new Vector2(1, 1.3f);
        tail.AddAirborneSprite("Core", "board/fx/trail").Glowing(Palette.Cream, 0.6f).Size = new Vector2(0.8f, 0.6f);
        root.AddAirborneSprite("Flame", "board/power-ups/rocket-flame", new(-0.42f, 0, 0), scale: 1.35f);
        root.AddAirborneSprite("Rocket", "board/power-ups/rocket-half", new(0.1f, 0, -0.2f), scale: 1.3f);
        root.AddAutoClip(Burn);
        root.Add(
            new LineBlastVFX
            {
                IsLineBlast = true,
                Wake = Wake,
                Impact = Impact,
                Tail = tail.Transform,
            }
        );
    }
}
