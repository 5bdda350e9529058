using Pellum.Engine;

namespace Pellum.App;

/// <summary>The colours that things burst in.</summary>
public enum VfxColor
{
    Red,
    Blue,
    Green,
    Yellow,
    Purple,
    Brown,
    White,
    Grey,
}

/// <summary>The flash of a destruction, and what its debris starts and ends as.</summary>
public sealed record PellumVfxColorEntry(
    Color DestroyBurstColor,
    Color DestroyDebriColorStart,
    Color DestroyDebriColorEnd
);

/// <summary>The entry of each colour.</summary>
public sealed class PellumVfxColorMap : DefinitionMap<VfxColor, PellumVfxColorEntry>;

/// <summary>How destruction effects are tinted.</summary>
public sealed class PellumVfxColorCollection
{
    public PellumVfxColorMap VfxColorMap { get; init; } =
        new()
        {
            [VfxColor.Red] = Entry(0xFFB3A3, 0xF5483A, 0xB81F25),
            [VfxColor.Blue] = Entry(0xB5E2FF, 0x3D9BF5, 0x1F55C2),
            [VfxColor.Green] = Entry(0xD3F7A8, 0x6CCB3C, 0x2E8B32),
            [VfxColor.Yellow] = Entry(0xFFF3B0, 0xFFCE2E, 0xEB9412),
            [VfxColor.Purple] = Entry(0xE9C4FF, 0xA957E8, 0x6A2AB0),
            [VfxColor.Brown] = Entry(0xF7D9AE, 0xC48445, 0x7A4622),
            [VfxColor.White] = Entry(0xFFFFFF, 0xFFFAF0, 0xD5E8F5),
            [VfxColor.Grey] = Entry(0xEEF1F5, 0xA9B3C2, 0x667085),
        };

    public PellumVfxColorEntry GetColors(VfxColor color) => VfxColorMap[color];

    private static PellumVfxColorEntry Entry(uint burst, uint debrisStart, uint debrisEnd) =>
        new(Color.Hex(burst), Color.Hex(debrisStart), Color.Hex(debrisEnd));
}
