namespace Pellum.Level;

/// <summary>
/// What a flash of the goal tints: the goal's image and every sprite that the goal's blockers show. A brightness of 1 is
/// the tint white, the pictures as they are; 2 is the peak, the way towards white that a flash goes.
/// </summary>
public sealed class HighlightMaterials(Image targetImage, IReadOnlyList<SpriteRenderer> sprites)
{
    /// <summary>How far towards white a brightness of 2 goes.</summary>
    private const float Peak = 0.6f;

    public float Brightness { get; private set; } = 1;

    public void SetColor(float brightness)
    {
        Brightness = brightness;
        var flash = (brightness - 1) * Peak;
        targetImage.Flash = flash;
        foreach (var sprite in sprites)
            sprite.Flash = flash;
    }
}

/// <summary>Makes the goal stand out with two quick flashes.</summary>
public static class StartIngredientsUtil
{
    private const float TargetTime = 0.15f;
    private const float Rising = 1;
    private const float Falling = 2;

    /// <summary>Flashes an image, and every sprite that the views are showing, up, down, up and down, then leaves them white.</summary>
    public static IEnumerator HighlightContainers(IReadOnlyList<Component> views, Image targetImage)
    {
        var materials = new HighlightMaterials(
            targetImage,
            [
                .. views
                    .SelectMany(view => view.SceneObject.GetAllInChildren<SpriteRenderer>())
                    .Where(sprite => sprite.Enabled),
            ]
        );
        for (var phase = 0; phase < 4; phase++)
        {
            for (var time = 0f; time < TargetTime; )
            {
                if (phase % 2 == 0)
                    HighLightUp(ref time, TargetTime, materials, Rising);
                else
                    HighLightDown(ref time, TargetTime, materials, Falling);
                yield return null;
            }
        }
        materials.SetColor(1);
    }

    /// <summary>One frame of a rising phase: from <paramref name="start"/> up by one over the phase.</summary>
    public static void HighLightUp(ref float currentTime, float targetTime, HighlightMaterials materials, float start)
    {
        materials.SetColor(currentTime / targetTime + start);
        currentTime += Time.Delta;
    }

    /// <summary>One frame of a falling phase: from <paramref name="start"/> down by one over the phase.</summary>
    public static void HighLightDown(ref float currentTime, float targetTime, HighlightMaterials materials, float start)
    {
        materials.SetColor(start - currentTime / targetTime);
        currentTime += Time.Delta;
    }
}
