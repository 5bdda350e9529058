using Pellum.App;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Game.Tests;

/// <summary>A player who is in the given variant of the early game.</summary>
public sealed class FixedRevamp(RevampConfig config) : IRevampService
{
    public RevampConfig GetConfig() => config;
}

/// <summary>A level count in the real inventory, with no onboarding before it and no last level.</summary>
public sealed class EndlessProgression(IInventoryProvider inventory, IInventoryUpdater updater)
    : ILevelProgressionService
{
    public event Action<int>? OnLevelChanged;

    public bool IsOnMaxLevel(PellumItemType type) => false;

    public long GetCompletedLevels(PellumItemType type) => inventory.GetAmount(type);

    public long GetCurrentLevel(PellumItemType type) => GetCompletedLevels(type) + 1;

    public void CompleteCurrentLevel(PellumItemType type, ItemTransactionContext? context) =>
        JumpTpLevel(type, (int)GetCurrentLevel(type) + 1);

    public void JumpTpLevel(PellumItemType type, int level)
    {
        updater.UpdateItem(new(type, level - 1, 0));
        OnLevelChanged?.Invoke(level);
    }
}

/// <summary>A cookery book with one unlocked dish, whatever is asked for.</summary>
public sealed class SingleRecipe : IRecipeProvider
{
    private const PellumItemType Item = (PellumItemType)95100;

    public static Recipe Burger { get; } =
        new(
            new("Burger", Item, [new((PellumItemType)96000)], 1, 1, 1, PellumItemType.PellumHamburgerTruck),
            new(Item, 1, 1),
            new FallBackRecipeLevelRewardProvider()
        );

    public List<Recipe> GetAvailableRecipesForTruck(PellumItemType truck) => [Burger];

    public Dictionary<int, List<Recipe>> GetUnlockedRecipesForTruck(PellumItemType truck) => new() { [1] = [Burger] };

    public List<Recipe> GetAllRecipesForTruck(PellumItemType truck) => [Burger];

    public Recipe GetRecipe(PellumItemType recipeItem) => Burger;

    public void FlushCache(PellumItemType recipeItem) { }

    public void FlushCache() { }
}

/// <summary>Crash reporting that has nothing to send and keeps its breadcrumbs for the test to read.</summary>
public sealed class RecordedCrashAnalytics : ICrashAnalytics
{
    public List<string> Breadcrumbs { get; } = [];
    public int UnsyncedCrashReportsCount => 0;
    public CrashCriteria CrashCriteria { get; set; }

    public void LogBreadcrumb(string message) => Breadcrumbs.Add(message);

    public void Sync(Action<bool> callback, int batchSize) => callback(true);

    public void SetBacktraceCrashReportAttribute(string name, string value) { }
}
