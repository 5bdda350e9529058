using System.Diagnostics.CodeAnalysis;
using Orvel.Constants;
using Pellum.Board;
using Pellum.Level;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Where a level was started from.</summary>
public enum LoadGameSource
{
    FirstStart,
    LandingScreen,
    GamePlay,
    LevelSelector,
}

/// <summary>What the meta-game hands to level play. Round id, seed, boosters and the retry flag change between rounds.</summary>
public sealed class GamePlayLevelContext : IStateContext
{
    public GamePlayLevelContext() { }

    /// <summary>A round of the level in the given truck, with a dish drawn from the recipes that covers its objectives.</summary>
    /// <param name="recipes">By the truck level from which they are available.</param>
    [SetsRequiredMembers]
    public GamePlayLevelContext(
        LevelOutput level,
        PellumItemType truck,
        Dictionary<int, List<Recipe>> recipes,
        int recipeDraw
    )
    {
        (Level, Truck, LevelObjectives) = (level, truck, level.GetGameModeObjectives());
        Recipe = RecipePicker.PickRecipe(recipes, recipeDraw, truckLevel: 1, LevelObjectives, out _);
    }

    public required LevelOutput Level { get; init; }

    public required Recipe Recipe { get; init; }

    /// <summary>The truck that dresses the level.</summary>
    public PellumItemType Truck { get; init; }

    public int LevelObjectives { get; init; }

    /// <summary>The player's level number; -1 for the opening level and 0 from the level selector.</summary>
    public int LevelNumber { get; init; }

    public string LevelName { get; init; } = "";
    public LoadGameSource Source { get; init; }
    public bool FromLevelSelector { get; init; }
    public ViewContext? ViewContext { get; init; }

    public uint Seed { get; set; }
    public long GameRoundId { get; set; }

    /// <summary>The boosters chosen for this round.</summary>
    public IReadOnlyList<PellumItemType> Boosters { get; set; } = [];

    public bool IsRetry { get; set; }

    /// <summary>Set by level play when the round is lost or given up.</summary>
    public GameEndReason GameEndReason { get; set; }

    public bool HasUnlimitedLives => Boosters.Contains(PellumItemType.PellumUnlimitedLife);

    /// <summary>Whether the level has to set up its own surroundings, having no landing screen to take them from.</summary>
    public bool IsWithoutSurroundings => Source is LoadGameSource.FirstStart or LoadGameSource.LevelSelector;

    public GameMode GetGameMode() => Level.GetGameMode();
}
