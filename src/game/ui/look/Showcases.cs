namespace Pellum.UI;

/// <summary>Ways to show a thing off.</summary>
public static class Showcases
{
    /// <summary>Paper in the game's colours, thrown upwards.</summary>
    public static ParticleRecipe Confetti { get; } =
        new("board/fx/confetti-strip", "board/fx/confetti-curl", "board/fx/confetti-heart")
        {
            Burst = 46,
            Life = (1.3, 2.1),
            Speed = (9, 22),
            Angle = (55, 125),
            Gravity = 12,
            Drag = 2.2f,
            Size = (0.28, 0.48),
            Rotation = (0, 360),
            Spin = (-320, 320),
            Tumble = (200, 620),
            Color = ColorChoice.OneOf(
                Palette.Gold,
                Palette.Leave,
                Palette.Go,
                Palette.Sky,
                Palette.Cream,
                Color.Hex(0xB052F0)
            ),
        };

    /// <summary>A ring of stars, for something that has just arrived.</summary>
    public static ParticleRecipe StarBurst { get; } =
        new("board/fx/star-gold", "board/fx/sparkle")
        {
            Burst = 10,
            Life = (0.3, 0.55),
            Speed = (3, 6),
            Drag = 4,
            Size = (0.22, 0.42),
            SizeOverLife = OverLife.Decay,
            Spin = (-300, 300),
        };

    /// <summary>A picture that floats on a sunburst between two sparkles. Returns the picture; its parent is the whole.</summary>
    public static Image AddShowcase(
        this Component parent,
        string? icon,
        float size,
        float x = 0f,
        float y = 0f,
        Color? rays = null
    )
    {
        var stand = parent.AddRect("Showcase").At(x, y);
        stand.AddRays(size * 1.6f, rays);
        var picture = stand.AddIcon(icon, size).Floating();
        stand.AddSparkle().At(-size * 0.54f, size * 0.34f);
        stand.AddSparkle(34f).At(size * 0.52f, size * 0.4f).Tinted(Palette.Gold);
        return picture;
    }

    /// <summary>Particles on a place of their own, which wait to be played.</summary>
    public static ParticleSystem AddBurst(this Component parent, ParticleRecipe recipe) =>
        parent.AddRect("Burst").SceneObject.AddParticles(recipe, playOnEnable: false);

    /// <summary>Plays a burst from its start, even if the last one is still in the air.</summary>
    public static void Replay(this ParticleSystem burst)
    {
        burst.Stop();
        burst.Play();
    }
}
