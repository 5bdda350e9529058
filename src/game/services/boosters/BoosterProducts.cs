/*
 * Turns purchased items into boosters through the booster service, and checks that the catalogue
 * has products selling the three counted kinds. The deliverer adds a booster first and only then
 * uses a time-limited one, since using it needs the item in the inventory.
 */
using System.Globalization;

namespace Pellum.Shared;

/// <summary>Delivers boosters. A time-limited one has its seconds as its payload, and starts at once.</summary>
public sealed class BoosterPurchaseProductDeliverer(BoosterConfigProvider config, IBoosterService boosters)
    : ProductDeliverer
{
    protected override ItemAmount? DeliverOne(ItemAmount deliverable, ItemTransactionContext? context)
    {
        var type = deliverable.ItemType;
        // Types outside the booster table get null here, before GetConf could throw on them.
        if (!config.HasConf(type))
            return null;

        // A missing or unreadable payload counts as 0 seconds, and the returned deliverable then
        // carries "0" as its payload.
        var seconds = int.TryParse(deliverable.Payload, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        boosters.AddBooster(type, deliverable.Amount, seconds, context);
        if (config.GetConf(type).IsTimeLimited)
            boosters.UseBooster(type, context);
        return deliverable with { Payload = seconds.ToString(CultureInfo.InvariantCulture) };
    }
}

/// <summary>Checks that each counted booster is for sale.</summary>
public sealed class BoosterPurchaseProductValidator(BoosterConfigProvider config) : IProductValidator
{
    private static readonly PellumItemType[] Expected =
    [
        PellumItemType.PellumPreGameBoosterBomb,
        PellumItemType.PellumPreGameBoosterColorBomb,
        PellumItemType.PellumPreGameBoosterLineBlast,
    ];

    public bool ValidateProducts(IReadOnlyList<ResolvedProduct> products, List<string> errors)
    {
        var missing = Array.FindAll(Expected, type => !products.Sells(config.GetConf(type).ProductName, type));
        return errors.Require(missing.Length == 0, $"Missing purchase products: {string.Join(", ", missing)}");
    }
}
