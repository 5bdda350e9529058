/*
 * Offers console commands that copy the player's id and grant truck items. Both unlock commands
 * draw on Missing, which is worked out anew at each read from the customization config and the
 * inventory, and grant one of each chosen item through the updater.
 */
using System.Globalization;
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Tools;

/// <summary>Hands out parts for the truck, and copies the player's id.</summary>
public sealed class TruckConsoleCommands(
    IPlayerIdentityService identity,
    IInventoryProvider inventory,
    IInventoryUpdater updater,
    TruckCustomizationConfig customization
)
{
    private const string Group = "/Cheats/Truck";

    /// <summary>
    /// A category without definitions counts as empty. Distinct keeps an item listed under two
    /// categories from being granted twice.
    /// </summary>
    private List<PellumItemType> Missing =>
        [
            .. Enum.GetValues<TruckCustomizationCategory>()
                .SelectMany(category => customization.GetItemDefinitions(category) ?? [])
                .Select(definition => definition.ItemType)
                .Distinct()
                .Where(item => inventory.GetItem(item) is null),
        ];

    [CMDCommand, CMDButtonAlias(nameof(CopyMyId), "Copy my coreUserId", "/CrashAnalytics")]
    public void CopyMyId() =>
        Application.Clipboard = identity.GetCurrentLoggedInUser().CoreUserId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The list is complete before the first grant, so changing the inventory does not disturb the
    /// loop.
    /// </summary>
    [CMDButton("Unlock Everything", 58, Group)]
    public void UnlockEverything() => Missing.ForEach(item => updater.ApplyDelta(new(item, 1, 0)));

    [CMDButton("Unlock Random", 77, Group)]
    public void UnlockRandomItem()
    {
        // Reads the list once, so the count and the index belong together. An empty list does not
        // match, and nothing is granted.
        if (Missing is [_, ..] missing)
            updater.ApplyDelta(
                new(missing[Random.Shared.Next(missing.Count)], 1, 0),
                new() { FeatureDetails = "Cheat" }
            );
    }
}
