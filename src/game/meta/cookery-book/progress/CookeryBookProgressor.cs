/*
 * Turns collected tomatoes into completed tiers. The tomatoes held and the tiers done live in the
 * inventory, while the save record keeps the event number and the popup flag. Collect adds
 * tomatoes, and ProgressAndDeliverRewards then spends them tier by tier and pays each prize. Both
 * append snapshots to a list in memory, from which views replay the progress until a poll or a
 * restart clears it.
 */
using System.Globalization;
using Orvel.Constants;
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <inheritdoc cref="ICookeryBookProgressor"/>
public sealed class CookeryBookProgressor
    : SaveFile<CookeryBookSaveData>,
        ICookeryBookProgressor,
        ICheckedSave<CookeryBookSaveData>
{
    private const PellumItemType Tiers = PellumItemType.PellumCookeryBookProgression;
    private const PellumItemType Collectables = PellumItemType.PellumCookeryBookCollectable;

    private readonly CookeryBookConfig config;
    private readonly IInventoryUpdater updater;
    private readonly IInventoryProvider inventory;
    private readonly IProductDeliverer deliverer;
    private readonly ILevelProgressionService levels;
    private readonly TransactionReferenceProvider references;
    private readonly IEventService events;
    private readonly ILocalPersister persister;
    private readonly List<CookeryBookTierProgress> recentCookeryBookProgressions = [];

    private long recentAdded;
    /// <summary>
    /// Set by Collect and used again when a tier changes, so the tracking of leftovers names the
    /// round of the last collection.
    /// </summary>
    private long gameRoundId;

    public CookeryBookProgressor(
        CookeryBookConfig config,
        IInventoryUpdater updater,
        IInventoryProvider inventory,
        IProductDeliverer deliverer,
        ILocalPersister persister,
        ILevelProgressionService levels,
        TransactionReferenceProvider references,
        IEventService events
    )
        : base(persister, "cookery_book", () => new())
    {
        (this.config, this.updater, this.inventory, this.deliverer) = (config, updater, inventory, deliverer);
        (this.levels, this.references, this.events, this.persister) = (levels, references, events, persister);
        // Writes the default record when none was stored, so the file exists before anything
        // changes.
        if (!WasStored)
            Save();
    }

    public event Action? OnProgressUpdated;

    public RecordCheck Check(CookeryBookSaveData record) => record.IsSound() ? RecordCheck.Sound : RecordCheck.Damaged;

    public CookeryBookSaveData Mended(CookeryBookSaveData record) => record.Mended();

    public CookeryBookTierProgress GetCurrentTierProgress()
    {
        // This counts finished tiers, so tier + 1 is the one being worked on. If no product
        // matches that, the cost is NoCost, -1, which zero tomatoes would already cover; IsMaxTier
        // is what keeps CanChangeTier false at the end.
        var tier = inventory.GetAmount(Tiers);
        return new(
            tier,
            inventory.GetAmount(Collectables),
            config.GetCollectablesForTier(tier + 1),
            tier >= config.GetMaxTier(),
            config.GetProductForTier(tier + 1)?.Deliverables[0]
        );
    }

    public CookeryBookTierProgress Collect(int progress, long gameRoundId)
    {
        // Records the state before the tomatoes arrive, so that views have a starting point to
        // fill from. Further calls before a poll continue from the last step.
        if (recentCookeryBookProgressions.Count == 0)
            RecordStep();

        this.gameRoundId = gameRoundId;
        recentAdded += progress;
        updater.ApplyDelta(new(Collectables, progress, 0));
        TrackResourcesAdded(progress);
        return RecordStep();
    }

    public CookeryBookTierProgress ProgressAndDeliverRewards()
    {
        // The body runs at least once, so listeners hear of new tomatoes even when no tier is
        // reached. With 100 held and costs of 40 and 50, two passes leave 10.
        do
        {
            ChangeTierIfPossible();
            OnProgressUpdated?.Invoke();
        } while (GetCurrentTierProgress().CanChangeTier());
        return GetCurrentTierProgress();
    }

    public List<CookeryBookTierProgress> PollRecentProgressions()
    {
        // Copied first, because forgetting the steps empties the list itself.
        List<CookeryBookTierProgress> steps = [.. recentCookeryBookProgressions];
        ForgetSteps();
        return steps;
    }

    public long PeekCollectablesAdded() => recentAdded;

    /// <summary>
    /// This is the live list, so a later poll or restart also empties what the caller holds.
    /// </summary>
    public IReadOnlyList<CookeryBookTierProgress> PeakRecentProgressions() => recentCookeryBookProgressions;

    public void ResetProgress()
    {
        // Restart raises the event number, so the record is reset after it; in the other order the
        // first book would be number 2. Listeners are called twice.
        Restart();
        Record.Reset();
        Save();
        OnProgressUpdated?.Invoke();
    }

    public void Restart()
    {
        updater.UpdateItem(new(Collectables, 0, 0));
        updater.UpdateItem(new(Tiers, 0, 0));
        Record.IncreaseId();
        Save();
        // Done before listeners are told, or a view redrawing itself would start from the previous
        // book's steps.
        ForgetSteps();
        OnProgressUpdated?.Invoke();
    }

    public int GetCurrentEventId() => Record.CurrentEventId;

    public bool HasSeenPopupForTheFirstTime() => Record.HasSeenPopup;

    public void SetHasSeenPopupForTheFirstTime()
    {
        Record.SetHasSeenPopup();
        Save();
    }

    private void ChangeTierIfPossible()
    {
        var before = GetCurrentTierProgress();
        var tier = before.CurrentTier + 1;
        if (!before.CanChangeTier())
            return;

        var context = new ItemTransactionContext
        {
            Feature = GameFeature.PellumEvent,
            FeatureDetails = "COOKERY_BOOK",
            TxnRef = references.GetTransactionRef(),
            Progression = Text(levels.GetCurrentLevel(PellumItemType.PellumLevelProgression)),
            Details = TrackingHelper.EventDetails(Record.CurrentEventId, tier),
        };
        // The tomatoes spent, the page turned and its prize are one write, or a kill between them would lose some.
        using (persister.SaveTogether())
        {
            updater.ApplyDelta(new(Collectables, -before.ToCollectToNextTier, 0));
            updater.ApplyDelta(new(Tiers, 1, 0));
            // Runs after both deltas, so the leftover is reported against the next tier's cost.
            TrackResourcesAdded(before.CurrentCollectables - before.ToCollectToNextTier);
            if (config.GetProductForTier(tier) is { } product)
                deliverer.Deliver(product.Deliverables, context);
        }
        RecordStep();
    }

    private CookeryBookTierProgress RecordStep()
    {
        var step = GetCurrentTierProgress();
        recentCookeryBookProgressions.Add(step);
        return step;
    }

    private void ForgetSteps()
    {
        recentCookeryBookProgressions.Clear();
        recentAdded = 0;
    }

    private void TrackResourcesAdded(long added)
    {
        var now = GetCurrentTierProgress();
        // Negative when more is held than the tier costs, which trims the reported amount to what
        // fitted. Holding 30 of 40 and adding 25 gives -15, so 10 are reported as added and 0 as
        // missing; the other 15 follow once the tier has changed.
        var missing = now.ToCollectToNextTier - now.CurrentCollectables;
        events.Trigger(
            new GenericEvent(
                "cookery_book",
                "resources_added",
                "1",
                Text(Record.CurrentEventId),
                Text(now.CurrentTier + 1),
                Text(gameRoundId),
                Text(Math.Min(added, added + missing)),
                Text(Math.Max(0, missing)),
                Text(now.ToCollectToNextTier)
            )
        );
    }

    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);
}
