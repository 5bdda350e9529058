using Pellum.Board;

namespace Pellum.MetaGame;

/// <summary>The names of the modes, for players and for tracking.</summary>
public static class GameModeUtil
{
    public static string GetGameModeName(GameMode mode) =>
        mode switch
        {
            GameMode.UncoverMode => "Uncover",
            GameMode.ReleaseMode => "Release",
            GameMode.BringUpMode => "Bring up",
            _ => "?",
        };
}
