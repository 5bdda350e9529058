using Pellum.Board;
using Pellum.MetaGame;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>One ingredient of a stage, and how many of it.</summary>
public readonly record struct Ingredient(int Amount, PellumItemType Resource);

/// <summary>The ingredients of one dish.</summary>
public sealed record StageConf(IReadOnlyList<Ingredient> Ingredients);

/// <summary>What a level that has been built says about itself.</summary>
public sealed class LevelConfig
{
    public required int Moves { get; init; }

    /// <summary>The dishes to serve, which is the number of ingredients that wins the level.</summary>
    public required int LevelObjectives { get; init; }

    /// <summary>In ascending order.</summary>
    public required TileColors[] Colors { get; init; }

    /// <summary>The dish that is cooked; none on a board without a kitchen.</summary>
    public RecipeDefinition? Recipe { get; init; }

    /// <summary>The mode that the board turned out to have, whatever the document named.</summary>
    public GameMode GameMode { get; set; }

    /// <summary>The goals that the board holds or is going to be fed.</summary>
    public int GoalCounterAmount { get; set; }

    public Dictionary<int, List<SpawnSettingSerialized>> Spawners { get; } =
        Enumerable.Range(0, BOARD_SIZE_X).ToDictionary(column => column, _ => new List<SpawnSettingSerialized>());

    public bool[] AllowIngredientsSpawning { get; } = new bool[BOARD_SIZE_X];

    public string GoalName => Recipe?.Name ?? "";
    public PellumItemType DishResource => Recipe?.ItemType ?? default;
    public int NumberOfIngredients => (Recipe?.NumberOfIgredientsTotal ?? 0) * LevelObjectives;
    public bool UseResourceLookup => GameMode == GameMode.BringUpMode;
    public IReadOnlyList<StageConf> Stages =>
        [new([.. (Recipe?.Ingredients ?? []).Select(entry => new Ingredient(1, entry.ItemType))])];
}
