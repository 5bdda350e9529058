using Pellum.Board;

namespace Pellum.MetaGame;

/// <summary>The sprite key of a mode's goal, and the line that tells the player what to do.</summary>
public sealed record PellumGameModeEntry(string Icon, string IntroText);

/// <summary>How each game mode is introduced, before a level and as it starts.</summary>
public sealed class PellumGameModeCollection
{
    private const string FoodBox = "board/goal/box-flying";

    private readonly Dictionary<GameMode, PellumGameModeEntry> gameModeMap = new()
    {
        [GameMode.UncoverMode] = new(FoodBox, "Find the food boxes under the rice!"),
        [GameMode.ReleaseMode] = new(FoodBox, "Match next to the boxes to serve them!"),
        [GameMode.BringUpMode] = new(FoodBox, "Bring the boxes up to the counter!"),
    };

    public PellumGameModeEntry GetGameMode(GameMode mode) => gameModeMap[mode];
}
