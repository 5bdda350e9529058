/*
 * Checks which level a player gets after finishing the last one. EvenLevels serves as both the
 * level source and the progress service, with only even numbers in existence and the player one
 * past the end. The test draws many contexts and compares the set of their numbers with the
 * expected range.
 */
using Pellum.App;
using Pellum.Items;
using Pellum.Journeys;
using Pellum.Level;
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
        using var game = new RunningGame();
        var levels = new EvenLevels(lastLevel);
        var provider = new GamePlayLevelContextProvider(
            levels,
            levels,
            game.Get<GameRoundIdGenerator>(),
            new RandomConfig(new LocalConfiguration(), "Test"),
            game.Get<IRecipeProvider>(),
            game.Get<IBoosterService>(),
            game.Get<TruckCustomizationStorage>()
        );

        // With 40 levels the range is the last twenty, so the even numbers 22 to 40 are ten
        // candidates; 300 draws make it very unlikely that one stays unseen.
        var picked = Enumerable
            .Range(0, 300)
            .Select(_ => provider.CreateContext(null, LoadGameSource.GamePlay).LevelNumber)
            .ToHashSet();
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

        /// <summary>
        /// One past the last number, for which GetLevel gives null, so the provider has to pick
        /// another.
        /// </summary>
        public long GetCurrentLevel(PellumItemType type) => last + 1;

        public void CompleteCurrentLevel(PellumItemType type, ItemTransactionContext? context) { }

        public void JumpTpLevel(PellumItemType type, int level) => OnLevelChanged?.Invoke(level);
    }
}
