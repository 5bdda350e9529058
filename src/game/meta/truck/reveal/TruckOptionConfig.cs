/*
 * Holds the timing, colours, curves and effects that every option below it reads, so a group of
 * upgrades is tuned in one place. An option looks it up once, in OnStart, and refuses to work
 * without it. The small record at the end pairs a renderer with the material it receives when an
 * option finishes.
 */
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The tuning shared by the <see cref="TruckOption"/>s below it. Curves run over 0 to 1.</summary>
public sealed class TruckOptionConfig : Component
{
    public const float FlightSeconds = 0.75f;

    private static readonly Curve Rising = Curve.Eased((0, 0), (1, 1));

    public Color EmissionColor { get; init; } = Palette.Truck.Gold;
    public Texture? DissolveTexture { get; init; }
    public Curve DissolveIn { get; init; } = Rising;
    /// <summary>
    /// Applies to the new objects, and inverted: the option uses 1 minus this value, so a rising
    /// curve makes them appear.
    /// </summary>
    public Curve DissolveOut { get; init; } = Rising;
    public Template ItemSwitchFX { get; init; } = TruckEffects.Glitter;
    public Template ImageFlyVFX { get; init; } = TruckEffects.Glitter;
    public float TotalDuration { get; init; } = 0.5f;
    /// <summary>
    /// Width and depth dip to 0.9 as height peaks at 1.2, which nearly keeps the volume: 0.9 × 0.9
    /// × 1.2 = 0.972.
    /// </summary>
    public Curve XScale { get; init; } = Curve.Smooth((0, 1), (0.4f, 0.9f), (1, 1));
    public Curve YScale { get; init; } = Curve.Smooth((0, 1), (0.4f, 1.2f), (1, 1));
    public Curve ZScale { get; init; } = Curve.Smooth((0, 1), (0.4f, 0.9f), (1, 1));
    public Curve ImageTravelXCurve { get; init; } = Rising;
    public Curve ImageTravelYCurve { get; init; } = Curve.Smooth((0, 0), (0.7f, 1.15f), (1, 1));
    public Curve ImageRotationZCurve { get; init; } = Curve.Smooth((0, 0), (0.5f, 20), (1, 0));
    public Curve ImageScaleCurve { get; init; } = Curve.Smooth((0, 1), (0.3f, 1.2f), (1, 0.3f));
    public float EndZRotation { get; init; }
}

/// <summary>A material that a renderer takes when an option is chosen.</summary>
public sealed record MaterialSwapOption(MeshRenderer? MaterialSwapObject, Material? Material)
{
    public void SwapMaterial()
    {
        // Without a material the renderer keeps its own, and without a renderer nothing happens.
        if (Material is not null)
            MaterialSwapObject?.Material = Material;
    }
}
