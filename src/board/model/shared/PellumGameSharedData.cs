/*
 * Holds one game mode that starts as BringUpMode and is replaced by either setter, the last call
 * winning; GameModeSettingsData keeps a separate mode, which these calls leave unchanged.
 */
namespace Pellum.Board;

/// <summary>What the level's rules share across its runs.</summary>
public sealed class PellumGameSharedData : ISharedData
{
    public static PellumGameSharedData Current => SharedData<PellumGameSharedData>.GetRef();

    public GameMode GameMode { get; private set; }

    public void Initialize() => GameMode = GameMode.BringUpMode;

    public void SetupWinCondition(GameMode levelGameMode) => SetCurrentGameMode(levelGameMode);

    public void SetCurrentGameMode(GameMode mode) => GameMode = mode;

    public void Dispose() { }
}
