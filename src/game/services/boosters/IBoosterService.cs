namespace Pellum.Shared;

/// <summary>Gives, spends and times boosters. Unused ones are inventory items; running ones end by the wall clock.</summary>
public interface IBoosterService : IUpdatable
{
    event Action<Booster>? OnBoosterActivated;
    event Action<Booster>? OnBoosterRemoved;

    /// <summary>Adds <paramref name="addAmount"/> of a counted booster, or the duration to a time-limited one.</summary>
    void AddBooster(
        PellumItemType boosterType,
        int addAmount,
        int durationSeconds,
        ItemTransactionContext? context = null
    );

    /// <summary>Spends one of a counted booster, or starts (or extends by) the owned time of a time-limited one.</summary>
    Booster UseBooster(PellumItemType boosterType, ItemTransactionContext? context = null);

    IReadOnlyList<Booster> GetActiveBoosters();

    Booster? GetActiveBooster(PellumItemType itemType);

    void ClearActiveBoosters();

    void ClearUnusedBoosters();

    IReadOnlyList<BoosterInfo> GetUnusedBoosters();

    bool IsBoosterUnlocked(PellumItemType itemType);

    bool IsBoosterUnlocked(PellumItemType itemType, out long currentLevel, out int unlockLevel);

    BoosterInfo? GetUnusedBooster(PellumItemType itemType);
}
