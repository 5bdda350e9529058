using Pellum.Engine;
using static SDL.SDL3;

namespace Pellum.Desktop;

/// <summary>Tells the player of a command line that the game does not take.</summary>
internal static class RefusedCommandLine
{
    /// <summary>
    /// On the terminal, and where nobody reads it, as from a shortcut with a wrong word in it, in a box of the system's
    /// own too.
    /// </summary>
    /// <returns>The exit code.</returns>
    public static unsafe int Tell(ArgumentRefusal refusal)
    {
        var exitCode = refusal.Tell();
        if (TerminalLog.IsUnread)
            SDL_ShowSimpleMessageBox(
                SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR,
                Application.ProductName,
                $"Pellum could not start.\n\n{refusal.Message}\n{refusal.Usage}",
                null
            );
        return exitCode;
    }
}
