using System.Collections;
using Pellum.Engine;
using Pellum.Engine.Rendering;
using Pellum.Engine.UI;

namespace Pellum.Level;

/// <summary>Makes the goal stand out with two quick flashes.</summary>
public static class StartIngredientsUtil
{
    private const float PhaseSeconds = 0.15f;
    private const int Phases = 4;

    /// <summary>How far towards white the peak of a flash goes.</summary>
    private const float Peak = 0.6f;

    /// <summary>Flashes an image, and every sprite that the views are showing.</summary>
    public static IEnumerator HighlightContainers(IReadOnlyList<Component> views, Image targetImage)
    {
        var sprites = views
            .SelectMany(view => view.SceneObject.GetAllInChildren<SpriteRenderer>())
            .Where(sprite => sprite.Enabled)
            .ToList();
        for (var phase = 0; phase < Phases; phase++)
        {
            for (var time = 0f; time < PhaseSeconds; time += Time.Delta)
            {
                var progress = time / PhaseSeconds;
                Brighten(phase % 2 == 0 ? progress : 1f - progress);
                yield return null;
            }
        }
        Brighten(0f);

        void Brighten(float amount)
        {
            targetImage.Flash = amount * Peak;
            foreach (var sprite in sprites)
                sprite.Flash = amount * Peak;
        }
    }
}
