namespace Pellum.UI;

/// <summary>The small, endless motions that keep a screen alive.</summary>
public static class Flourishes
{
    /// <summary>A slowly turning sunburst, to go behind a prize.</summary>
    public static Image AddRays(this Component parent, float size, Color? color = null)
    {
        var rays = parent.AddIcon(UISprites.Rays, size).Tinted(color ?? Color.White);
        rays.Attach(new RotateLocalAxis { RotationDirection = new(0f, 0f, -14f) });
        return rays;
    }

    public static Image AddGlow(this Component parent, float size, Color? color = null) =>
        parent.AddIcon(UISprites.Glow, size).Tinted(color ?? Palette.Gold).Breathing(0.06f, 2.2f);

    /// <summary>A star that twinkles.</summary>
    public static Image AddSparkle(this Component parent, float size = 48f)
    {
        var sparkle = parent.AddIcon(UISprites.Sparkle, size);
        sparkle.Attach(
            new IdleMotion
            {
                Swell = 0.45f,
                Sway = 14f,
                Period = ViewRandom.Range(1.3f, 2.1f),
            }
        );
        return sparkle;
    }

    /// <summary>Swells and shrinks by a share of its size, as the main button of a screen should.</summary>
    public static T Breathing<T>(this T element, float swell = 0.022f, float period = 1.5f)
        where T : Component => element.With(each => each.Attach(new IdleMotion { Swell = swell, Period = period }));

    /// <summary>Bobs and rocks, as a prize should.</summary>
    public static T Floating<T>(this T element, float bob = 7f, float degrees = 2.5f, float period = 2.6f)
        where T : Component =>
        element.With(each =>
            each.Attach(
                new IdleMotion
                {
                    Bob = bob,
                    Sway = degrees,
                    Period = period,
                }
            )
        );

    /// <summary>Pops up from nothing, after a delay, each time that it is switched on. Stagger the delays along a list.</summary>
    public static T PoppingIn<T>(this T element, float delay = 0f)
        where T : Component => element.With(each => each.Attach(new PopIn { Delay = delay }));
}
