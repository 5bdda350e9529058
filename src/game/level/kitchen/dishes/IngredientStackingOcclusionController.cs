/*
 * Keeps the renderers of a stack in slots from the bottom up, and each frame sets a shader weight
 * on every living layer from its distance to the next visible one above. Initialize sets the
 * number of slots and empties them, so it has to come before SetLayer.
 */
namespace Pellum.Level;

/// <summary>Shades each layer of a stacked dish by how closely the next one sits on it.</summary>
public sealed class IngredientStackingOcclusionController : Component
{
    public static readonly ShaderProperty AOWeight = "_AOWeight";

    private Renderer?[] layers = [];

    /// <summary>The squared distance from which a layer is fully lit.</summary>
    public float EaseInDistance { get; init; } = 0.01f;

    public void Initialize(int slotCount) => layers = new Renderer?[slotCount];

    public void SetLayer(Renderer? layer, int index)
    {
        // An index past the last slot is ignored, which includes every index before Initialize.
        if (index < layers.Length)
            layers[index] = layer;
    }

    public void CalculateOcclusionWeight(int index)
    {
        if (layers[index] is not { } layer || !layer.IsAlive())
            return;

        // With nothing above it, a layer is fully lit.
        var weight = 1f;
        if (FirstAbove(index)?.Bounds is { } above)
        {
            var centre = layer.Bounds.Center;
            // Measures from the layer's centre to the nearest point of the box above. At 0.05
            // apart, 0.0025 / 0.01 gives 0.25; from 0.1 on it is 1, and a centre inside the box
            // gives 0.
            weight = MathUtil.Clamp01(
                Vector3.DistanceSquared(centre, Vector3.Clamp(centre, above.Min, above.Max)) / EaseInDistance
            );
        }
        layer.Material.SetFloat(AOWeight, weight);
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < layers.Length; i++)
            CalculateOcclusionWeight(i);
    }

    private Renderer? FirstAbove(int index)
    {
        // For the top layer the span is empty and the result null. Empty slots, destroyed layers
        // and hidden ones are passed over.
        foreach (var layer in layers.AsSpan(index + 1))
        {
            if (layer.IsAlive() && layer!.SceneObject.ActiveSelf)
                return layer;
        }
        return null;
    }
}
