using System.Globalization;

namespace Pellum.MetaGame;

/// <summary>Decides which cards stand for a list of rewards, and makes them.</summary>
internal static class RewardCards
{
    /// <summary>The item type of the card that all truck parts share.</summary>
    public const PellumItemType TruckParts = PellumItemType.PellumLootBox;

    /// <summary>One card for the truck parts, then one for the cash, then one for each other kind of item.</summary>
    public static List<ItemAmount> For(IEnumerable<ItemAmount> rewards, TruckCustomizationConfig truck) =>
        [
            .. rewards
                .Select(reward => truck.IsTruckPart(reward.ItemType) ? new(TruckParts, 1, "") : reward)
                .GroupBy(reward => reward.ItemType, (_, alike) => alike.Aggregate(Sum))
                .OrderBy(card => (card.ItemType != TruckParts, card.ItemType != PellumItemType.Cash)),
        ];

    public static bool IsTruckPart(this TruckCustomizationConfig truck, PellumItemType item) =>
        truck.GetCategory(item) != TruckCustomizationCategory.Invalid;

    public static SceneObject Instantiate(ItemAmount card, Transform row)
    {
        if (card.ItemType == TruckParts)
        {
            var parts = LootBoxTruckPartView.Template.Instantiate(row);
            parts.Require<LootBoxTruckPartView>().Populate(card);
            return parts;
        }

        var item = LootBoxItemView.Template.Instantiate(row).Require<LootBoxItemView>();
        item.Setup();
        item.Populate(card);
        return item.SceneObject;
    }

    /// <summary>The payload of a time-limited booster is its seconds, and those add up too.</summary>
    private static ItemAmount Sum(ItemAmount first, ItemAmount second) =>
        new(
            first.ItemType,
            first.Amount + second.Amount,
            int.TryParse(first.Payload, CultureInfo.InvariantCulture, out var seconds)
            && int.TryParse(second.Payload, CultureInfo.InvariantCulture, out var more)
                ? (seconds + more).ToString(CultureInfo.InvariantCulture)
                : first.Payload
        );
}
