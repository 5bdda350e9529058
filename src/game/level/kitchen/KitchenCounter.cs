namespace Pellum.Level;

/// <summary>A distance for each truck.</summary>
public sealed class FoodOffsetMap : DefinitionMap<PellumItemType, float>;

/// <summary>The counter as a ruler between two anchors, with a mark on it where goal boxes land.</summary>
/// <param name="startPosition">The mark. Its height is the truck's.</param>
/// <param name="foodYOffset">The height of the counter.</param>
/// <param name="foodStartOffset">The x of the end anchor.</param>
public sealed class KitchenCounter(
    Vector3 startPosition,
    float startAnchorX,
    FoodOffsetMap foodYOffset,
    FoodOffsetMap foodStartOffset
)
{
    /// <summary>The end anchor's x until the opening story is over.</summary>
    public const float NARRATIVE_X_END = -8.9f;

    /// <summary>The counter spans ten cells of the board's world, from one left of its first column.</summary>
    private const float Cells = 10;
    private const float Overhang = 0.1f;

    /// <summary>In the board's world, one cell above the counter.</summary>
    public Vector3 LandingPlace { get; private set; }

    public void Place(PellumItemType truck, bool narrativeDone)
    {
        var (height, endAnchorX) = (foodYOffset[truck], foodStartOffset[truck]);
        var counterSize = (narrativeDone ? endAnchorX : NARRATIVE_X_END) - startAnchorX;
        var along = (startPosition.X - startAnchorX) / counterSize;
        LandingPlace = new(Math.Max(along, -Overhang) * Cells - 1, height + 1, startPosition.Z);
    }
}
