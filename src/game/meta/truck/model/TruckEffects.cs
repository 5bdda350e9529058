/*
 * Describes the truck's particles as recipes and turns them into templates or scene nodes.
 * TruckModel puts Steam and Twinkles straight onto its nodes, while AddPair hangs a selection and
 * a preview effect on a node for others to start. Glitter and Celebration copy Sparkles while the
 * class initialises, so Sparkles has to stand above them.
 */
using static Pellum.UI.Palette.Truck;

namespace Pellum.MetaGame;

/// <summary>The particles around the truck.</summary>
public static class TruckEffects
{
    /// <summary>
    /// A rate of 2.2 over a mean life of 2.1 keeps four or five puffs up at once, and the prewarm
    /// has them there from the start.
    /// </summary>
    internal static readonly ParticleRecipe Steam = new("board/fx/smoke-1", "board/fx/smoke-2", "board/fx/smoke-3")
    {
        Looping = true,
        Prewarm = true,
        Rate = 2.2f,
        Life = (1.8, 2.4),
        Speed = (0.4, 0.55),
        Angle = (78, 96),
        Size = (0.45, 0.65),
        Spin = (-25, 25),
        SizeOverLife = OverLife.Expand,
        AlphaOverLife = OverLife.Decay,
        Color = Color.White.WithAlpha(0.85f),
    };

    /// <summary>
    /// A rate of 1.1 over a mean life of 0.75 gives about one twinkle at a time. Without speed,
    /// each stays where the box has put it.
    /// </summary>
    internal static readonly ParticleRecipe Twinkles = new("board/fx/sparkle")
    {
        Looping = true,
        Rate = 1.1f,
        Life = (0.6, 0.9),
        Speed = 0,
        Size = (0.25, 0.45),
        Spin = (30, 60),
        SizeOverLife = OverLife.Swell,
        Shape = EmitterShape.Box(3.4f, 2.6f),
    };

    private static readonly ParticleRecipe Sparkles = new("board/fx/sparkle", "board/fx/star")
    {
        Burst = 22,
        Life = (0.5, 0.9),
        Speed = (0.8, 2.6),
        Drag = 3,
        Size = (0.2, 0.45),
        Spin = (-180, 180),
        SizeOverLife = OverLife.Pop,
        Shape = EmitterShape.Disc(1),
        Color = ColorChoice.OneOf(Color.White, Gold, Lamp),
    };

    /// <summary>
    /// Leaves Color unset, unlike Sparkles, because the drops are to take the paint's colour.
    /// </summary>
    private static readonly ParticleRecipe Splashes = new("board/fx/splat")
    {
        Burst = 30,
        Life = (0.5, 0.9),
        Speed = (0.8, 2.4),
        Gravity = 3,
        Drag = 1.5f,
        Size = (0.15, 0.45),
        Rotation = (0, 360),
        SizeOverLife = OverLife.Pop,
        Shape = EmitterShape.Disc(0.8f),
    };

    /// <summary>Sparkles that go away by themselves.</summary>
    public static Template Glitter { get; } = Once("Glitter", Sparkles with { Speed = (0.2, 0.8), Size = (0.1, 0.25) });

    /// <summary>Soap bubbles, for a kitchen that is being done up.</summary>
    public static Template InteriorBubbles { get; } =
        new("InteriorBubbles", root => root.AddParticles(Rising("board/fx/bubble")).PlayOnEnable = false);

    /// <summary>
    /// Keeps the burst of 9, the life, the angle and the late fade of Rising.
    /// </summary>
    internal static Template Balloons { get; } =
        Once(
            "Balloons",
            Rising("truck/balloon") with
            {
                Size = (0.7, 1),
                Speed = (2, 3),
                Color = ColorChoice.OneOf(Red, Gold, Blue, Pink),
            }
        );

    internal static Template Celebration { get; } =
        Once("Celebration", Sparkles with { Burst = 40, Shape = EmitterShape.Disc(2.4f) });

    /// <summary>Adds the two resting effects of one kind of change, and gives them back.</summary>
    /// <param name="isPaint">Paint flies in drops, which take its colour.</param>
    internal static (ParticleSystem Select, ParticleSystem Preview) AddPair(SceneObject node, bool isPaint = false)
    {
        var recipe = isPaint ? Splashes : Sparkles;
        // The preview is cut to 8 particles, from 30 for paint and 22 for the rest. The copy made
        // by "with" leaves the shared recipe as it is.
        return (Add(TruckDecoration.SelectMark, recipe), Add(TruckDecoration.PreviewMark, recipe with { Burst = 8 }));

        ParticleSystem Add(string name, ParticleRecipe particles)
        {
            var effect = node.AddChild(name);
            // The node is put to sleep before the system is attached, and PlayOnEnable is off as
            // well, so waking the node does not by itself start the effect: it also has to be
            // played.
            effect.SetActive(false);
            return effect.Add(new ParticleSystem(particles) { PlayOnEnable = false });
        }
    }

    private static ParticleRecipe Rising(string sprite) =>
        new(sprite)
        {
            Burst = 9,
            Life = (1.6, 2.4),
            Speed = (0.5, 1),
            Angle = (80, 100),
            Size = (0.15, 0.3),
            AlphaOverLife = OverLife.LateDecay,
            Shape = EmitterShape.Box(3, 1),
        };

    /// <summary>
    /// For effects spawned on demand: nobody has to clear them away, but nobody should hold on to
    /// them after they have played either.
    /// </summary>
    private static Template Once(string name, ParticleRecipe recipe) =>
        new(name, root => root.Add(new ParticleSystem(recipe) { DestroyWhenDone = true }));
}
