using Pellum.Shared;

namespace Pellum.UI;

/// <summary>A booster that is spent one at a time, and its twin that is free for as long as it runs.</summary>
public readonly record struct BoosterPair(PellumItemType Consumable, PellumItemType Unlimited);

/// <summary>The boosters that can be taken into a level, and how they are shown.</summary>
public static class BoosterSlots
{
    private static readonly BoosterEntry Rocket = new("ui/icons/booster-rocket", "Juice Rocket");
    private static readonly BoosterEntry Timer = new("ui/icons/booster-timer", "Timer Bomb");
    private static readonly BoosterEntry Twister = new("ui/icons/booster-twister", "Color Twister");

    /// <summary>In the order of their buttons.</summary>
    public static IReadOnlyList<BoosterPair> BoosterTypes { get; } =
    [
        new(PellumItemType.PellumPreGameBoosterLineBlast, PellumItemType.PellumUnlimitedPreGameBoosterLineBlast),
        new(PellumItemType.PellumPreGameBoosterBomb, PellumItemType.PellumUnlimitedPreGameBoosterBomb),
        new(PellumItemType.PellumPreGameBoosterColorBomb, PellumItemType.PellumUnlimitedPreGameBoosterColorBomb),
    ];

    public static BoosterTypeAssetMap AssetMap { get; } =
        new()
        {
            [PellumItemType.PellumPreGameBoosterLineBlast] = Rocket,
            [PellumItemType.PellumPreGameBoosterBomb] = Timer,
            [PellumItemType.PellumPreGameBoosterColorBomb] = Twister,
        };
}
