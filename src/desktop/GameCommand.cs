using System.Diagnostics;

namespace Pellum.Desktop;

/// <summary>
/// The program to run to start this game again as it was started, and the words of its command line, the name that
/// it was started by first.
/// </summary>
/// <param name="IsWhole">
/// Whether the words are all that the game was started with. The runtime does not tell the options that its host was
/// given before the game's assembly, so a command of the host's made from the runtime's view may lack some.
/// </param>
public sealed record GameCommand(string Program, IReadOnlyList<string> Words, bool IsWhole = true)
{
    /// <summary>What follows the program's own name.</summary>
    public IEnumerable<string> Arguments => Words.Skip(1);

    /// <summary>
    /// The command that starts this program afresh with other words, the way that it was started: by its own
    /// executable, or by the runtime's host with the program's assembly. None where the system cannot say which program
    /// runs it.
    /// </summary>
    public static GameCommand? OfThisProgram(IEnumerable<string> words)
    {
        if (OfThisGame() is not { } command)
            return null;
        // The words that the program was given end its command, and what comes before them starts it.
        var given = Environment.GetCommandLineArgs().Length - 1;
        return command with { Words = [.. command.Words.SkipLast(given), .. words] };
    }

    /// <summary>The process that runs the command, with each word passed as it is.</summary>
    public ProcessStartInfo ToStart()
    {
        var start = new ProcessStartInfo(Program) { UseShellExecute = false };
        foreach (var argument in Arguments)
            start.ArgumentList.Add(argument);
        return start;
    }

    /// <summary>The command as a person would type it, to name it in a message.</summary>
    public override string ToString() =>
        string.Join(' ', Words.Select(word => word.Contains(' ') ? $"\"{word}\"" : word));

    /// <summary>This game's own command, or none where the system cannot say which program runs it.</summary>
    public static GameCommand? OfThisGame()
    {
        if (Environment.ProcessPath is not { } program)
            return null;
        // Linux keeps the words as they were given, the runtime host's own options among them.
        if (OperatingSystem.IsLinux())
        {
            try
            {
                if (FromRecord(program, File.ReadAllText("/proc/self/cmdline")) is { } command)
                    return command;
            }
            catch (Exception refusal) when (Pellum.Engine.SafeFile.IsFileError(refusal))
            {
                // No system folder to read them from: the runtime's view of them serves.
            }
        }
        return Of(program, Environment.GetCommandLineArgs());
    }

    /// <summary>
    /// The command from the system's record of the words, each ended by a zero; none where the record is empty, as it
    /// is for a process that wrote over its words.
    /// </summary>
    internal static GameCommand? FromRecord(string program, string record)
    {
        if (record.Length == 0)
            return null;
        // Only the zero that ends the last word is left out: the words before it may be empty.
        return new GameCommand(program, record[..(record[^1] == '\0' ? ^1 : ^0)].Split('\0'));
    }

    /// <summary>
    /// The command of a game run by <paramref name="program"/>, from the runtime's view of its command line, whose
    /// first word is the game's assembly: the game's own program finds that beside itself, the runtime's host must be
    /// told it again.
    /// </summary>
    internal static GameCommand? Of(string? program, IReadOnlyList<string> commandLine)
    {
        if (program is null)
            return null;
        var throughHost = string.Equals(
            Path.GetFileNameWithoutExtension(program),
            "dotnet",
            StringComparison.OrdinalIgnoreCase
        );
        return new GameCommand(program, [program, .. commandLine.Skip(throughHost ? 0 : 1)], IsWhole: !throughHost);
    }
}
