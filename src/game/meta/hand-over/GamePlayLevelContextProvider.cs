/*
 * Turns the player's progression into the context for one round. CreateContext settles the level
 * number first, using PickRandomLevel when the progression is at its maximum, then loads the level
 * and draws a recipe number and a seed from the same random source. Level, number and name all
 * derive from that one settled number, so they agree in the result.
 */
using System.Globalization;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Prepares the player's next level.</summary>
public interface IGamePlayLevelContextProvider
{
    GamePlayLevelContext CreateContext(ViewContext? viewContext, LoadGameSource source);
}

/// <summary>The next level of the progression or, past the last, an earlier one at random.</summary>
public sealed class GamePlayLevelContextProvider(
    ILevelProgressionService progression,
    ILevelProvider levels,
    GameRoundIdGenerator roundIds,
    [Inject(IRandom.MetaIdentifier)] IRandom random,
    IRecipeProvider recipes,
    IBoosterService boosters,
    TruckCustomizationStorage customization
) : IGamePlayLevelContextProvider
{
    private const PellumItemType Progression = PellumItemType.PellumLevelProgression;
    private const int RecipeDrawLimit = 1000;

    /// <summary>The levels that teach, and the hardest: none is worth meeting again by chance.</summary>
    private static readonly HashSet<int> BlackList =
    [
        .. Enumerable.Range(0, 21),
        35,
        45,
        60,
        75,
        90,
        100,
        105,
        125,
        145,
        180,
        200,
        215,
        250,
        300,
        400,
        500,
    ];

    public static bool IsBlackListed(int level) => BlackList.Contains(level);

    public GamePlayLevelContext CreateContext(ViewContext? viewContext, LoadGameSource source)
    {
        var roundId = roundIds.NewGameRoundId();
        var number = (int)progression.GetCurrentLevel(Progression);
        if (progression.IsOnMaxLevel(Progression))
            number = PickRandomLevel(number);

        var level = levels.GetLevel(number) ?? throw new PellumException($"Level {number} has no document.");
        // The recipes come from the hamburger truck whichever vehicle the player has chosen to
        // dress the level.
        var unlocked = recipes.GetUnlockedRecipesForTruck(PellumItemType.PellumHamburgerTruck);
        return new(
            level,
            customization.GetCurrentItem(TruckCustomizationCategory.Vehicle),
            unlocked,
            random.Range(0, RecipeDrawLimit)
        )
        {
            LevelNumber = number,
            Seed = (uint)random.NewSeed(),
            GameRoundId = roundId,
            LevelName = number.ToString(CultureInfo.InvariantCulture),
            Boosters = [.. boosters.GetActiveBoosters().Select(booster => booster.Conf.ItemType)],
            Source = source,
            ViewContext = viewContext,
        };
    }

    private int PickRandomLevel(int currentLevel)
    {
        // Math.Max keeps the count from going negative, which Enumerable.Range rejects. At level 1
        // or below the range is empty and the current level is returned.
        var earlier = Enumerable.Range(1, Math.Max(currentLevel - 1, 0));
        // The list is ignored when it would leave nothing to pick. At level 21 the candidates 1 to
        // 20 are all on it, so any with a document will do; at level 22 only 21 is off it, so 21
        // is the sole choice if it has a document.
        var canAvoidBlackList = earlier.Any(number => !BlackList.Contains(number) && HasDocument(number));
        if (!canAvoidBlackList && !earlier.Any(HasDocument))
            return currentLevel;

        // The checks above found at least one number that passes, so repeated draws can reach it.
        // The cast drops the fraction: 23.7 gives level 23.
        while (true)
        {
            var number = (int)random.Range(1f, currentLevel);
            if (!(canAvoidBlackList && BlackList.Contains(number)) && HasDocument(number))
                return number;
        }
    }

    private bool HasDocument(int number) => levels.GetLevel(number) is not null;
}
