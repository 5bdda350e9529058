/*
 * Holds the particle recipes and templates that dress the reward popup, most of them tinted copies
 * of shared recipes. AddOpening and AddFountain attach particles to a box and hand back the
 * system, which stays still until the caller plays it. The templates are built only when
 * instantiated: PlayOnce makes a short-lived copy at a point, while the collect templates are
 * instantiated on the button where a card lands.
 */
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The bursts and glitter of rewards.</summary>
internal static class RewardEffects
{
    /// <summary>
    /// Seconds until PlayOnce destroys its copy. Delay plus particle life must stay below this, or
    /// the burst is cut off while still visible.
    /// </summary>
    private const float LongestBurst = 1f;

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay above the recipes that read
    /// it, or they would pick up the default colour.
    /// </summary>
    private static readonly Color Sunlight = Color.Hex(0xFFF0A0);

    public static ParticleRecipe Ring { get; } =
        new("board/fx/ring")
        {
            Burst = 1,
            Life = 0.35,
            Size = 2.6,
            SizeOverLife = OverLife.Expand,
            AlphaOverLife = OverLife.Decay,
            Color = Sunlight,
        };

    /// <summary>Specks that twinkle about a prize for as long as it waits.</summary>
    public static ParticleRecipe Glitter { get; } =
        new("board/fx/sparkle")
        {
            Looping = true,
            Rate = 3,
            Life = (0.5, 0.9),
            Speed = (0.4, 0.9),
            Size = (0.16, 0.3),
            SizeOverLife = OverLife.Swell,
            Color = Sunlight,
        };

    /// <summary>
    /// The "with" makes a changed copy, so the shared StarBurst keeps its own speed for its other
    /// users.
    /// </summary>
    public static Template CardLanded { get; } =
        new("CardLanded", root => root.AddParticles(Showcases.StarBurst with { Speed = (6, 10) }));

    public static Template BoosterCollect { get; } = Arrival("BoosterCollect", Showcases.StarBurst with { Burst = 14 });

    public static Template TruckCollect { get; } =
        Arrival("TruckCollect", Showcases.Confetti with { Burst = 18, Life = (0.3, 0.45), Speed = (6, 11) });

    /// <summary>Adds the blast of an opening box. It waits to be played.</summary>
    public static ParticleSystem AddOpening(Component box)
    {
        // The other bursts are added to the flash and not to the box, so the caller has a single
        // system to hold for the whole blast.
        var flash = box.AddBurst(
            new("board/fx/flash")
            {
                Burst = 1,
                Life = 0.35,
                Size = 9,
                SizeOverLife = OverLife.Expand,
                AlphaOverLife = OverLife.Decay,
                Color = Sunlight,
            }
        );
        flash.AddBurst(Ring with { Size = 10, Life = 0.5 });
        flash.AddBurst(Showcases.Confetti with { Burst = 70, Speed = (12, 30), Delay = 0.08f });
        flash.AddBurst(Showcases.StarBurst with { Burst = 16, Speed = (9, 18), Size = (0.4, 0.8), Life = (0.5, 0.9) });
        return flash;
    }

    /// <summary>Adds the sparks that keep rising from an open box. They wait to be played.</summary>
    public static ParticleSystem AddFountain(Component box) =>
        box.AddBurst(
            Glitter with
            {
                Rate = 14,
                Life = (0.8, 1.4),
                Speed = (1.5, 3.5),
                Angle = (45, 135),
                Size = (0.25, 0.55),
            }
        );

    /// <summary>
    /// The position is set after the copy has been parented, so the effect sits at that point
    /// wherever the parent is. No handle is returned, as the copy removes itself.
    /// </summary>
    public static void PlayOnce(Template effect, Transform parent, Vector3 position)
    {
        var burst = effect.Instantiate(parent);
        burst.Transform.Position = position;
        burst.Destroy(LongestBurst);
    }

    private static Template Arrival(string name, ParticleRecipe scatter) =>
        new(
            name,
            root =>
            {
                root.AddParticles(Ring);
                root.AddParticles(scatter);
            }
        );
}
