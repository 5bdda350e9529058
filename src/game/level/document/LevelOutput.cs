using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Pellum.Board;

namespace Pellum.Level;

/// <summary>A level as its document states it. content/levels/README.md describes the format.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed class LevelOutput
{
    public int Id { get; set; }
    public Lvl Level { get; set; } = new();
    public int LevelDefinitionId { get; set; }
    public string? Name { get; set; }

    public static int GetAmountOfIngredientContainers(List<Tile> board) =>
        board.SelectMany(tile => tile.Tiles).Count(item => item.Tag == SwitcherTags.OctopusBlocker);

    /// <summary>The mode that the document names. A name that is not known means <see cref="GameMode.UncoverMode"/>.</summary>
    public GameMode GetGameMode() =>
        Enum.TryParse(Level.Settings.GameModeName, out GameMode mode) ? mode : GameMode.UncoverMode;

    /// <summary>How many ingredients win the level.</summary>
    public int GetGameModeObjectives() =>
        GetGameMode() switch
        {
            GameMode.BringUpMode => Level.Settings.Data.FirstOrDefault(),
            GameMode.UncoverMode or GameMode.ReleaseMode => Level.Jelly.Count > 0
                ? Level.Jelly.Count
                : GetAmountOfIngredientContainers(Level.Board),
            _ => 0,
        };
}
