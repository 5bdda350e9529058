/*
 * Recolours a burst and its debris from one entry of a colour collection, reached by tile colour
 * or directly by VfxColor. The last colour is remembered, so repeated requests cost nothing.
 */
using Pellum.Board;

namespace Pellum.Level;

/// <summary>Gives a destruction effect the colour of what was destroyed.</summary>
public sealed class DestroyVfxColorChanger : Component
{
    /// <summary>
    /// Shared by all instances that are given no collection of their own.
    /// </summary>
    private static readonly PellumVfxColorCollection DefaultColors = new();

    /// <summary>
    /// Null until the first change, so that one always goes through.
    /// </summary>
    private VfxColor? current;

    public required ParticleSystem Burst { get; init; }

    public required ParticleSystem Debri { get; init; }

    public PellumVfxColorCollection VfxColorCollection { get; init; } = DefaultColors;

    /// <summary>
    /// Any value without a case here, not just one colour, turns brown.
    /// </summary>
    public static VfxColor FromTileColor(TileColors tileColor) =>
        tileColor switch
        {
            TileColors.Red => VfxColor.Red,
            TileColors.Blue => VfxColor.Blue,
            TileColors.Green => VfxColor.Green,
            TileColors.Yellow => VfxColor.Yellow,
            TileColors.Purple => VfxColor.Purple,
            _ => VfxColor.Brown,
        };

    public void ChangeColor(TileColors tileColor) => ChangeColor(FromTileColor(tileColor));

    public void ChangeColor(VfxColor color)
    {
        if (color == current)
            return;

        var entry = VfxColorCollection.GetColors(color);
        Burst.StartColor = entry.DestroyBurstColor;
        // Alpha is forced to 1, so the collection's own alpha has no effect on debris.
        Debri.StartColor = new Gradient(
            entry.DestroyDebriColorStart.WithAlpha(1),
            entry.DestroyDebriColorEnd.WithAlpha(1)
        );
        current = color;
    }
}
