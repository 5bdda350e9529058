/*
 * Sets the groups 0x10000 apart, which leaves the low sixteen bits clear to tell the tags of one
 * group from each other, as in 0x02050000 for OBSTACLES.
 */
namespace Pellum.Board;

/// <summary>The upper half of a <see cref="PellumTags"/> value.</summary>
public static class PellumGroups
{
    public const int GAME = 0x02000000;
    public const int PROJECTILE = 0x02010000;
    public const int HERO = 0x02020000;
    public const int TERRAIN = 0x02030000;
    public const int CROPS = 0x02040000;
    public const int OBSTACLES = 0x02050000;
    public const int POWER_UP = 0x02060000;
    public const int ENEMIES = 0x02070000;
    public const int OFF_GRID = 0x02080000;
    public const int STATIONS = 0x02090000;
}
