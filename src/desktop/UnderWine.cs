using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pellum.Desktop;

/// <summary>
/// Wine cannot give the runtime pages that turn from written to runnable as it asks, and the runtime stops a few
/// seconds in unless it keeps them both at once. It reads that switch only as it starts, before the game's first line,
/// so the Windows game that finds itself under Wine with the switch unset starts itself again with it set, and waits.
/// </summary>
internal static unsafe class UnderWine
{
    public const string Switch = "DOTNET_EnableWriteXorExecute";

    /// <summary>Wine's own version, from the export that only its system library has; none on Windows itself.</summary>
    public static string? Version { get; } = ReadVersion();

    /// <summary>
    /// Under Wine, and with the switch unset, runs the game again with it off and returns that game's exit code; else
    /// returns none, and the game goes on in this process.
    /// </summary>
    public static int? RunAgain()
    {
        if (Version is null || Environment.GetEnvironmentVariable(Switch) is not null)
            return null;
        if (GameCommand.OfThisGame() is not { } command)
            return null;

        try
        {
            using var game = Process.Start(StartAgain(command))!;
            game.WaitForExit();
            return game.ExitCode;
        }
        catch (Win32Exception)
        {
            // Wine refused: the game plays on here, for as long as the runtime lets it.
            return null;
        }
    }

    /// <summary>The game's own command, with the switch off.</summary>
    internal static ProcessStartInfo StartAgain(GameCommand command)
    {
        var start = command.ToStart();
        start.Environment[Switch] = "0";
        return start;
    }

    /// <summary>What the log says of it, where there is something to say.</summary>
    public static string? Note =>
        Version is { } version && Environment.GetEnvironmentVariable(Switch) == "0"
            ? $"Running under Wine {version}, with {Switch}=0: without it the runtime stops a few seconds in."
            : null;

    private static string? ReadVersion()
    {
        if (!OperatingSystem.IsWindows() || !NativeLibrary.TryLoad("ntdll.dll", out var system))
            return null;
        if (!NativeLibrary.TryGetExport(system, "wine_get_version", out var export))
            return null;
        return Marshal.PtrToStringUTF8(((delegate* unmanaged<nint>)export)()) ?? "";
    }
}
