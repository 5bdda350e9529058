/*
 * Moves boosters from the inventory into play and out again. AddBooster writes them as inventory
 * items, UseBooster takes one out and, for a time-limited kind, records it in the active storage
 * with an end time, and repeated Update calls remove those whose end has passed. The field
 * closestExpiry caches the earliest end so that Update can return early, so code that changes the
 * active storage must refresh it, as Activate and Remove do.
 */
using Pellum.MetaGame;

namespace Pellum.Shared;

/// <inheritdoc cref="IBoosterService"/>
/// <remarks>An unused time-limited booster is an item of amount 1 whose level holds the seconds owned.</remarks>
public sealed class BoosterService(
    BoosterConfigProvider config,
    IActiveBoosterStorage storage,
    IInventoryProvider inventory,
    IInventoryUpdater updater,
    ITimeProvider clock,
    ILevelProgressionService progression
) : IBoosterService
{
    private DateTime? closestExpiry = ClosestExpiryIn(storage);

    public event Action<Booster>? OnBoosterActivated;
    public event Action<Booster>? OnBoosterRemoved;

    /// <summary>
    /// The end itself counts as passed: a booster that ends at 12:00:00 is over at exactly
    /// 12:00:00.
    /// </summary>
    public static bool HasTimePassed(DateTime current, DateTime set) => current >= set;

    public void AddBooster(
        PellumItemType boosterType,
        int addAmount,
        int durationSeconds,
        ItemTransactionContext? context = null
    )
    {
        if (!config.GetConf(boosterType).IsTimeLimited)
        {
            updater.ApplyDelta(new(boosterType, addAmount, 0), context);
            return;
        }

        // The amount stays at 1 while the seconds add up in the level, and addAmount plays no
        // part: adding 60 and then 30 seconds gives the deltas (1, 60) and (0, 30), so amount 1
        // and level 90.
        var newlyOwned = inventory.GetAmount(boosterType) >= 1 ? 0 : 1;
        updater.ApplyDelta(
            new(boosterType, newlyOwned, durationSeconds),
            context?.NewBuilder().DurationSeconds(durationSeconds).Build()
        );
    }

    public Booster UseBooster(PellumItemType boosterType, ItemTransactionContext? context = null)
    {
        var conf = config.GetConf(boosterType);
        var item = inventory.GetItem(boosterType) ?? throw new PellumException($"The player has no {boosterType}.");
        var usage = context
            ?.NewBuilder()
            .DurationSeconds(conf.IsTimeLimited ? Dates.WholeSeconds(item.Level) : 0)
            .FeatureDetails(conf.IsTimeLimited ? "unlimitedBoosterUsed" : "consumableBoosterConsumed")
            .Build();
        // At amount 1 the whole level goes with the unit: level 90 changes by -90. The check for 0
        // keeps the amount from being a zero divisor.
        updater.UpdateItem(item.ChangeBalance(-1).ChangeLevel(item.Amount == 0 ? 0 : -item.Level / item.Amount), usage);

        var booster = conf.IsTimeLimited ? Activate(conf, item.Level) : Booster.Inactive(conf);
        OnBoosterActivated?.Invoke(booster);
        return booster;
    }

    public IReadOnlyList<Booster> GetActiveBoosters() => storage.GetAll();

    public Booster? GetActiveBooster(PellumItemType itemType) => storage.GetBooster(itemType);

    public void ClearActiveBoosters() => Remove(storage.GetAll());

    public void ClearUnusedBoosters()
    {
        foreach (var conf in config.GetAll().Where(conf => inventory.GetItem(conf.ItemType) is not null))
            updater.UpdateItem(new(conf.ItemType, 0, 0));
    }

    public IReadOnlyList<BoosterInfo> GetUnusedBoosters() =>
        [.. config.GetAll().Select(conf => GetUnusedBooster(conf.ItemType)).OfType<BoosterInfo>()];

    public BoosterInfo? GetUnusedBooster(PellumItemType itemType)
    {
        var conf = config.GetConf(itemType);
        var amount = inventory.GetAmount(itemType);
        // For a time-limited kind the count is 1 however many seconds are owned.
        return amount >= 1 ? new(Booster.Inactive(conf), (int)amount) : null;
    }

    public bool IsBoosterUnlocked(PellumItemType itemType) => IsBoosterUnlocked(itemType, out _, out _);

    public bool IsBoosterUnlocked(PellumItemType itemType, out long currentLevel, out int unlockLevel)
    {
        currentLevel = progression.GetCurrentLevel(PellumItemType.PellumLevelProgression);
        unlockLevel = config.GetConf(itemType).UnlocksAtLevel;
        return currentLevel >= unlockLevel;
    }

    public void Update()
    {
        if (closestExpiry is not { } expiry || !HasTimePassed(clock.GetCurrentDateTimeUtc(), expiry))
            return;

        Remove([
            .. storage.GetAll().Where(booster => HasTimePassed(clock.GetCurrentDateTimeUtc(), booster.ExpirationDate)),
        ]);
        // Remove has just recomputed closestExpiry, so the minimum here stands for an empty
        // storage, and null ends the checks.
        if (closestExpiry == DateTime.MinValue)
            closestExpiry = null;
    }

    /// <summary>
    /// The earliest expiry, or the minimum date-time when nothing runs: then the next frame still makes one removal
    /// pass, which writes the running boosters once, and only after that do the checks stop until the next use.
    /// </summary>
    private static DateTime? ClosestExpiryIn(IActiveBoosterStorage storage) =>
        storage.GetAll().Select(booster => booster.ExpirationDate).DefaultIfEmpty(DateTime.MinValue).Min();

    private Booster Activate(BoosterConf conf, long seconds)
    {
        // A running booster is extended from its old end, a new one from now: 60 seconds used at
        // 12:00:00 end at 12:01:00, and another 60 used at 12:00:30 move the end to 12:02:00.
        var running = storage.GetBooster(conf.ItemType) ?? new Booster(conf, clock.GetCurrentDateTimeUtc(), true);
        try
        {
            return storage.SaveBooster(running.ExtendExpiry(seconds));
        }
        finally
        {
            // Also after a failed write: the booster is running in memory, and must still end.
            closestExpiry = ClosestExpiryIn(storage);
        }
    }

    private void Remove(IReadOnlyList<Booster> boosters)
    {
        storage.RemoveBoosters(boosters);
        // Storage and closestExpiry are both up to date before the handlers run, so a handler that
        // asks for the active boosters no longer finds the removed ones, and one that throws
        // leaves no stale expiry behind.
        closestExpiry = ClosestExpiryIn(storage);
        foreach (var booster in boosters)
            OnBoosterRemoved?.Invoke(booster);
    }
}
