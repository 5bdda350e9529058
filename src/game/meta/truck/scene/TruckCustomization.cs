/*
 * Applies colours and pictures to the groups of renderers that make up a truck. OnCreate indexes
 * and hides the parts, then gives each group a lookup table, so it must run before any of the
 * update methods. An update writes a gradient into one row of the group's table and, where there
 * is one, puts a picture on the material. Body and decals share a table but use different rows, so
 * tinting one leaves the other as it was.
 */
using Pellum.Rendering;
using LUTSemantic = Pellum.Rendering.LUTGenerator.LUTSemantic;

namespace Pellum.MetaGame;

/// <summary>Knows which of a truck's surfaces take which item, owns the tables that tint them, and indexes its parts.</summary>
public sealed class TruckCustomization : Component
{
    private const int LutSize = 64;

    private readonly LUTGenerator lutGenerator = new(LutSize);

    public IReadOnlyList<Renderer> BodyRenderers { get; init; } = [];

    /// <summary>These share the body's table.</summary>
    public IReadOnlyList<Renderer> DecalRenderers { get; init; } = [];
    public IReadOnlyList<Renderer> StickerRenderers { get; init; } = [];
    public IReadOnlyList<Renderer> KitchenWallRenderers { get; init; } = [];
    public IReadOnlyList<Renderer> CounterRenderers { get; init; } = [];
    public Renderer? WheelRenderer { get; init; }
    public ParticleSystem? TruckPreviewVfx { get; init; }
    public ParticleSystem? TruckSelectionVfx { get; init; }
    public PellumTruckCustomizationMap Config { get; init; } = [];

    /// <summary>
    /// Keyed by item type, which therefore has to be unique among the truck's parts: a second part
    /// of the same type makes Add throw during OnCreate.
    /// </summary>
    public Dictionary<PellumItemType, TruckDecoration> Decorations { get; } = [];
    public Dictionary<TruckCustomizationCategory, TruckDecoration> CategoryDecorations { get; } = [];

    public void UpdateBodyColor(GradientEntry gradient) => UpdateLUT(gradient, BodyRenderers, LUTSemantic.Body);

    /// <summary>
    /// The tint goes to the decal renderers, but the pattern itself is drawn by the body's
    /// materials.
    /// </summary>
    public void UpdateDecal(GradientEntry? gradient, Sprite? texture, Vector2 tiling, Vector2 offset)
    {
        UpdateLUT(gradient, DecalRenderers, LUTSemantic.Decals);
        foreach (var renderer in BodyRenderers)
            renderer.Material.SetPattern(texture, tiling, offset);
    }

    /// <summary>
    /// Walls use the decal row as well, but in a table of their own, so the body's decals are not
    /// affected.
    /// </summary>
    public void UpdateKitchen(GradientEntry? gradient, Sprite? texture, Vector2 tiling, Vector2 offset)
    {
        UpdateLUT(gradient, KitchenWallRenderers, LUTSemantic.Decals);
        foreach (var renderer in KitchenWallRenderers)
            renderer.Material.SetPattern(texture, tiling, offset);
    }

    public void UpdateSticker(GradientEntry? gradient, Sprite? texture)
    {
        UpdateLUT(gradient, StickerRenderers, LUTSemantic.Stickers);
        foreach (var renderer in StickerRenderers)
            renderer.ShowPicture(texture);
    }

    /// <summary>
    /// Counters take the body row of their own table.
    /// </summary>
    public void UpdateCounter(GradientEntry? gradient, Sprite? texture)
    {
        UpdateLUT(gradient, CounterRenderers, LUTSemantic.Body);
        foreach (var renderer in CounterRenderers)
            renderer.Material.SetAlbedo(texture);
    }

    public void UpdateWheelTexture(Sprite? texture) => WheelRenderer?.Material.SetAlbedo(texture);

    /// <summary>Lets a part that has just been swapped in spring up.</summary>
    public void Bounce(TruckPart part)
    {
        // Does nothing when the bounce component is absent or disabled; the part then just
        // appears.
        if (SceneObject.Get<TruckViewSimpleBounce>() is { IsActiveAndEnabled: true } bounce)
            bounce.BounceOnAppear(part.SceneObject, randomStart: false);
    }

    protected override void OnCreate()
    {
        AssignTruckParts();
        // Each call makes the table for one group. Body and decals are joined here because they
        // are meant to share.
        Share(lutGenerator.CreateTruckLUT(), BodyRenderers.Concat(DecalRenderers));
        Share(lutGenerator.CreateStickerLUT(), StickerRenderers);
        Share(lutGenerator.CreateTruckLUT(), KitchenWallRenderers);
        Share(lutGenerator.CreateTruckLUT(), CounterRenderers);
    }

    private static void Share(Texture2D table, IEnumerable<Renderer> renderers)
    {
        foreach (var renderer in renderers)
            LUTGenerator.UpdateMaterial(renderer.Material, table);
    }

    private void AssignTruckParts()
    {
        // A category without a parent gets no entry, so look-ups by category must allow for a
        // missing key.
        foreach (var (category, definition) in Config)
        {
            if (definition.Parent is { } parent)
                CategoryDecorations.Add(category, TruckDecoration.Below(parent));
        }

        // Parts that are already inactive are included. All are switched off, so the truck starts
        // with none showing until one is chosen.
        foreach (var part in SceneObject.GetAllInChildren<TruckPart>(includeInactive: true))
        {
            part.SceneObject.SetActive(false);
            Decorations.Add(part.ItemType, TruckDecoration.Below(part.Transform, part));
        }
    }

    private void UpdateLUT(GradientEntry? gradient, IReadOnlyList<Renderer> renderers, LUTSemantic row)
    {
        // No gradient, or one without a library, leaves the current tint in place; the callers
        // still set their picture.
        if (gradient is not { Library: { } library, GradientIndex: var index })
            return;

        foreach (var renderer in renderers)
            lutGenerator.UpdateLUT(library, index, row, renderer.Material, finalizeTexture: true);
    }
}
