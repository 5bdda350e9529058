/*
 * Seeds cash at launch if the saved flag is unset or the cash item is missing, then sets and saves
 * the flag if it was unset. The seed is a delta of 0, so an existing balance keeps its amount.
 */
namespace Pellum.Shared;

/// <summary>Makes sure at launch that the player has a cash entry, also after a damaged inventory was set aside.</summary>
public sealed class CurrencySeeder(
    IInventoryProvider inventory,
    IInventoryUpdater updater,
    IInventoryStorage inventoryStorage,
    LocalCurrencySeederStorage storage
) : IApplicationNotify
{
    private const long HC_SEED_AMOUNT = 0;

    public void ApplicationLaunch()
    {
        var seedInfo = storage.GetSaveData();
        if (!seedInfo.Seeded || inventory.GetItem(PellumItemType.Cash) is null)
            SeedCash();
        if (seedInfo.Seeded)
            return;

        seedInfo.Seeded = true;
        storage.Save();
    }

    private void SeedCash()
    {
        var seed = new InventoryItem(PellumItemType.Cash, HC_SEED_AMOUNT, 0);
        if (DiskAccess.Try(() => updater.ApplyDelta(seed), "save the starting cash"))
            return;

        // With the disk write failed, the entry lives in memory only, and flushing the cache lets
        // later reads find it.
        inventoryStorage.KeepInMemory(seed.ChangeBalance(inventory.GetAmount(seed.ItemType)));
        inventory.FlushCache(seed.ItemType);
    }
}
