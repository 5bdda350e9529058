using Pellum.Level;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Game.Tests;

public sealed class NextLevelTests
{
    [Theory]
    [InlineData(40, 21, 40)]
    [InlineData(6, 1, 6)]
    public void PastTheLastLevelAnEarlierOneThatExistsIsPicked(int lastLevel, int lowest, int highest)
    {
        using var game = new ServicesHarness(container =>
        {
            var levels = new EvenLevels(lastLevel);
            container.Bind<ILevelProvider>().ToInstance(levels);
            container.Bind<ILevelProgressionService>().ToInstance(levels);
        });

        var picked = Enumerable.Range(0, 100).Select(_ => game.Get<IGamePlayLevelContextProvider>().CreateContext(null, LoadGameSource.GamePlay).LevelNumber).ToHashSet();
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1).Where(number => number % 2 == 0), picked.Order());
    }

    /// <summary>A game with gaps in its numbering, all of which has been played.</summary>
    private sealed class EvenLevels(int last) : ILevelProvider, ILevelProgressionService
    {
        public event Action<int>? OnLevelChanged;

        public LevelOutput? GetLevel(int levelId) => levelId <= last && levelId % 2 == 0 ? new() : null;

        public LevelOutput? GetRandomLevel() => null;

        public bool IsOnMaxLevel(PellumItemType type) => true;

        public long GetCompletedLevels(PellumItemType type) => last;

        public long GetCurrentLevel(PellumItemType type) => last + 1;

        public void CompleteCurrentLevel(PellumItemType type, ItemTransactionContext? context) { }

        public void JumpTpLevel(PellumItemType type, int level) => OnLevelChanged?.Invoke(level);
    }
}
