using System.Runtime.InteropServices;

namespace Pellum.Desktop;

/// <summary>
/// The runtime listens for diagnostic tools on a socket in the system's temporary folder, open to every program of the
/// user. A shipped game has no use for it, but the runtime reads the switch that turns it off only from the environment,
/// as it starts, before the game's first line. So a shipped game that finds the switch unset sets it and becomes itself
/// again: the same process, with the same arguments, the same terminal and no socket.
/// </summary>
internal static partial class RuntimeDiagnostics
{
    private const string Switch = "DOTNET_EnableDiagnostics";

    /// <summary>Returns only if the diagnostics were off already, or cannot be turned off here.</summary>
    public static void TurnOff()
    {
#if !DEVELOPMENT_BUILD
        // On Windows the runtime listens on a named pipe, not in the temporary folder, and nothing can replace a process.
        if (OperatingSystem.IsWindows() || Environment.GetEnvironmentVariable(Switch) is not null)
            return;
        // Started again through its own path, not the system's link to it, the game keeps its name in the system's lists
        // of processes. One started through the runtime's host with options that the game cannot learn is left as it is:
        // without them, it might not start again at all.
        if (GameCommand.OfThisGame() is not { IsWhole: true } command)
            return;

        var environment = new List<string>();
        foreach (System.Collections.DictionaryEntry variable in Environment.GetEnvironmentVariables())
            environment.Add($"{variable.Key}={variable.Value}");
        environment.Add($"{Switch}=0");

        // The runtime that is replaced has no chance to remove its socket, nor the pipes that it keeps for a debugger.
        try
        {
            foreach (var kind in (string[])["dotnet-diagnostic", "clr-debug-pipe"])
            foreach (var left in Directory.GetFiles(Path.GetTempPath(), $"{kind}-{Environment.ProcessId}-*"))
                File.Delete(left);
        }
        catch (Exception refusal) when (Pellum.Engine.SafeFile.IsFileError(refusal))
        {
            // A temporary folder that is missing, or closed to the game, holds nothing that the runtime left.
        }
        Replace(command.Program, [.. command.Words], environment);
#endif
    }

    /// <summary>Runs the program in this process's place. It returns only if the system refused.</summary>
    private static void Replace(string program, List<string> arguments, List<string> environment)
    {
        var argv = Strings(arguments);
        var envp = Strings(environment);
        try
        {
            _ = Execute(program, argv, envp);
        }
        finally
        {
            foreach (var text in argv.Concat(envp))
                Marshal.FreeCoTaskMem(text);
        }
    }

    /// <summary>As the system takes them: pointers to UTF-8 texts, and a null one after the last.</summary>
    private static nint[] Strings(List<string> texts) => [.. texts.Select(Marshal.StringToCoTaskMemUTF8), 0];

    [LibraryImport("libc", EntryPoint = "execve", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Execute(string path, nint[] argv, nint[] envp);
}
