/*
 * Grants trucks by writing their inventory entries, and decides from story progress whether
 * customising is open. ITruckProvider caches what it built from the inventory, so each write here
 * is followed by a flush.
 */
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <inheritdoc cref="ITruckProgressor"/>
public sealed class TruckProgressor(
    ITruckProvider trucks,
    IInventoryUpdater inventory,
    ITruckDefinitionProvider definitions,
    IEventService events,
    IRecipeProgressor recipes,
    TransactionReferenceProvider transactions,
    IEpisodeProgressor story,
    IRevampService revamp
) : ITruckProgressor
{
    /// <summary>The run of tasks after which the garage opens.</summary>
    private static readonly (int Episode, int TaskList, int SubTaskList) UnlockPoint = (1, 0, 0);

    /// <summary>
    /// Sets each defined truck back to level 1, including those the player already has.
    /// </summary>
    public void UnlockAvailableTrucks() => definitions.GetTruckDefinitions().ForEach(UnlockTruck);

    public void UnlockTruck(TruckDefinition definition)
    {
        inventory.UpdateItem(new(definition.ItemType, 1, 1));
        recipes.AutoUnlockInitialRecipes(definition);
        trucks.FlushCache();
    }

    public void ResetProgression()
    {
        // Only the starting truck is written; the entries of other trucks are left as they are.
        var truck = definitions.GetTruckDefinition(TruckConstants.StartingTruck).ItemType;
        inventory.UpdateItem(new(truck, 1, 1), new() { TxnRef = transactions.GetTransactionRef() });
        // Flushed before the event, so that listeners who ask for the truck get the new entry.
        trucks.FlushCache();
        events.Trigger(
            new TruckUpdatedEvent(truck, 1, TruckUpdateStatus.TruckInit, transactions.GetTransactionRef(), null, 0)
        );
    }

    public bool IsTruckCustomizationLocked()
    {
        if (revamp.GetConfig().DisableTasks)
            return false;

        // Tuples compare from the left: (0, 3, 2) comes before (1, 0, 0) and is locked, (1, 0, 1)
        // comes after and is open. At the point itself the current tasks must be completed.
        var order = (story.GetCurrentEpisode(), story.GetCurrentTaskList(), story.GetCurrentSubTaskList()).CompareTo(
            UnlockPoint
        );
        return order == 0 ? !story.IsCurrentTasksCompleted() : order < 0;
    }
}
