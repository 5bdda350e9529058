using Pellum.Shared;

namespace Pellum.MetaGame;

/// <inheritdoc cref="ILevelProgressionService"/>
public sealed class LevelProgressionService(
    IInventoryProvider inventory,
    IInventoryUpdater inventoryUpdater,
    ILevelProvider levels,
    IOnboardingProvider onboarding,
    IItemCeiling ceiling
) : ILevelProgressionService
{
    public event Action<int>? OnLevelChanged;

    public bool IsOnMaxLevel(PellumItemType levelProgressionType) => !Exists(GetCurrentLevel(levelProgressionType));

    public long GetCompletedLevels(PellumItemType levelProgressionType) =>
        Math.Max(inventory.GetAmount(levelProgressionType), 0);

    public long GetCurrentLevel(PellumItemType levelProgressionType) => GetCompletedLevels(levelProgressionType) + 1;

    public void CompleteCurrentLevel(
        PellumItemType levelProgressionType,
        ItemTransactionContext? itemTransactionContext
    )
    {
        if (CanMove(GetCurrentLevel(levelProgressionType)))
            Move(levelProgressionType, 1, itemTransactionContext);
    }

    public void JumpTpLevel(PellumItemType levelProgressionType, int level)
    {
        if (CanMove(level))
            Move(levelProgressionType, level - GetCurrentLevel(levelProgressionType), context: null);
    }

    /// <summary>
    /// A level that the game does not ship, such as a file added to the levels folder, is past the last: the count goes
    /// no further than the inventory holds it to.
    /// </summary>
    private bool Exists(long level) =>
        level <= ceiling.MostOf(PellumItemType.PellumLevelProgression)
        && levels.GetLevel(int.CreateSaturating(level)) is not null;

    /// <summary>The opening level, which comes before the first films have ended, does not count.</summary>
    private bool CanMove(long level) =>
        onboarding.GetCurrentState() >= OnboardingState.FirstCutscenesDone && Exists(level);

    private void Move(PellumItemType type, long steps, ItemTransactionContext? context)
    {
        inventoryUpdater.ApplyDelta(new(type, steps, 0), context);
        OnLevelChanged?.Invoke((int)GetCurrentLevel(PellumItemType.PellumLevelProgression));
    }
}
