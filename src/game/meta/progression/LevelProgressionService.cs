using Pellum.Shared;

namespace Pellum.MetaGame;

/// <inheritdoc cref="ILevelProgressionService"/>
public sealed class LevelProgressionService(
    IInventoryProvider inventory,
    IInventoryUpdater inventoryUpdater,
    ILevelProvider levels,
    IOnboardingProvider onboarding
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

    private bool Exists(long level) => levels.GetLevel(int.CreateSaturating(level)) is not null;

    /// <summary>The opening level, which comes before the first films have ended, does not count.</summary>
    private bool CanMove(long level) =>
        onboarding.GetCurrentState() >= OnboardingState.FirstCutscenesDone && Exists(level);

    private void Move(PellumItemType type, long steps, ItemTransactionContext? context)
    {
        inventoryUpdater.ApplyDelta(new(type, steps, 0), context);
        OnLevelChanged?.Invoke((int)GetCurrentLevel(PellumItemType.PellumLevelProgression));
    }
}
