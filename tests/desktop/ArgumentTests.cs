using System.Diagnostics;

namespace Pellum.Desktop.Tests;

/// <summary>
/// A wrong, missing or unknown argument, to a verb of the bench or to the game, is told in one line that names it, with
/// the usage, and ends the program with 2 before it has started anything.
/// </summary>
public sealed class ArgumentTests : InOwnFolder
{
    private const string RunBy = "dotnet run -c Release --project bench --";

    /// <summary>The program, its words (in which FOLDER is an empty folder and FILE a file), and the word to be named.</summary>
    public static TheoryData<string, string[], string> Cases =>
        new()
        {
            { "soak", ["--seconds", "-5"], "--seconds" },
            { "soak", ["--bogus"], "--bogus" },
            { "road", ["--seed", "x"], "--seed" },
            { "road", ["NOSUCHGROUP"], "NOSUCHGROUP" },
            { "monkey", ["--runs", "-1"], "--runs" },
            { "kill", ["--kills", "x"], "--kills" },
            { "rest", ["--seconds", "x"], "--seconds" },
            { "play", ["FOLDER"], "FOLDER" },
            { "play", ["FOLDER", "--fps", "abc"], "--fps" },
            { "play", ["FOLDER", "--seed", "-1"], "--seed" },
            { "play", ["FOLDER", "--games", "abc"], "--games" },
            { "play", ["FOLDER", "--seed", "1", "--seed", "2"], "--seed" },
            { "corners", ["FOLDER", "Z9"], "Z9" },
            { "newcomer", [], "LEVEL" },
            { "newcomer", ["abc"], "LEVEL" },
            { "newcomer", ["9999"], "9999" },
            { "gallery", ["FILE/pictures"], "FILE/pictures" },
            { "requests", ["--game"], "--game" },
            { "boards", ["FOLDER/none", "FOLDER/pictures"], "FOLDER/none" },
            { "balance", ["FOLDER"], "DOCS" },
            { "frames", ["nowhere"], "nowhere" },
            { "speed", ["too", "many"], "too" },
            { "Pellum", ["--bogus"], "--bogus" },
            { "Pellum", ["--level"], "--level" },
            { "Pellum", ["--level", "FOLDER/none.level"], "FOLDER/none.level" },
            { "Pellum", ["-psn_0_4711", "stray"], "stray" },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWrongArgumentIsToldInALineWithTheUsageBeforeAnythingStarts(
        string program,
        string[] words,
        string named
    )
    {
        var file = Path.Combine(Folder, "file");
        File.WriteAllText(file, "");
        string Place(string word) => word.Replace("FOLDER", Scratch).Replace("FILE", file);

        var (exitCode, output, errors) = Run(program, [.. words.Select(Place)]);

        Assert.True(exitCode == 2, $"{program} ended with {exitCode}: {errors}");
        Assert.Equal("", output);
        Assert.Equal(2, errors.Length);
        Assert.StartsWith(program is "Pellum" ? "Pellum: " : $"{program}: ", errors[0]);
        Assert.Contains(Place(named), errors[0]);
        Assert.Equal($"Usage: {UsageOf(program)}", errors[1]);
        // Nothing started: no data folder was filled, and no folder was made for pictures.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Data));
        Assert.Empty(Directory.EnumerateFileSystemEntries(Scratch));
    }

    /// <summary>
    /// A level file that cannot be played is refused as the command line is read, in one line that says why, before the
    /// game waits on a pipe's other end, opens a device or fills its data folder.
    /// </summary>
    [Theory]
    [InlineData("an empty path", "which names no file")]
    [InlineData("a garbled level", "which cannot be played: 'g' is not in the key")]
    [RowNeeding(Need.Unix, "a pipe", "which is a pipe, not a file to read")]
    [RowNeeding(Need.Unix, "a device", "which is a device, not a file to read")]
    [RowNeeding(Need.Unix | Need.Links, "a link to nothing", "which is a link to nothing, not a file to read")]
    public void ALevelFileThatCannotBePlayedIsRefusedBeforeAnythingStarts(string kind, string refusal)
    {
        var level = kind switch
        {
            "an empty path" => "",
            "a device" => "/dev/null",
            _ => Path.Combine(Folder, "given.level"),
        };
        if (kind == "a pipe")
            Garbling.MakePipe(level);
        else if (kind == "a link to nothing")
            File.CreateSymbolicLink(level, Path.Combine(Folder, "none.level"));
        else if (kind == "a garbled level")
            File.WriteAllText(level, "moves: 20\ng....\n");

        var (exitCode, output, errors) = Run("Pellum", ["--level", level]);

        Assert.Equal(
            (2, "", $"Pellum: --level is \"{level}\", {refusal}.", $"Usage: {UsageOf("Pellum")}"),
            (exitCode, output, errors.FirstOrDefault(), errors.ElementAtOrDefault(1))
        );
        Assert.Equal(2, errors.Length);
        Assert.Empty(Directory.EnumerateFileSystemEntries(Data));
    }

    /// <summary>Every verb that the bench lists refuses what it does not know, with the usage that the list gives it.</summary>
    [Fact]
    public void EveryVerbAnswersAnUnknownOptionWithItsOwnUsage()
    {
        var (exitCode, _, list) = Run("bench", []);
        Assert.Equal(2, exitCode);
        var verbs = list.SkipWhile(line => !line.StartsWith("Usage: ", StringComparison.Ordinal)).Skip(1).ToList();
        Assert.True(verbs.Count >= 20, string.Join('\n', list));

        foreach (var usage in verbs)
        {
            var verb = usage.Split([' ', ':'])[0];
            Assert.Equal(
                (2, $"{verb}: there is no option --bogus.", $"Usage: {RunBy} {usage}"),
                Run(verb, ["--bogus"]) is var (code, _, errors) && errors is [var first, var second]
                    ? (code, first, second)
                    : (code, string.Join('\n', errors), "")
            );
        }
    }

    private string Data => Directory.CreateDirectory(Path.Combine(Folder, "data")).FullName;

    private string Scratch => Directory.CreateDirectory(Path.Combine(Folder, "scratch")).FullName;

    private string UsageOf(string program)
    {
        // What the game should print: the usage that its reader writes from its declaration.
        if (program == "Pellum")
            return Pellum.Shell.GameEntry.CommandLine.Usage;
        var (_, _, list) = Run("bench", []);
        return $"{RunBy} {list.Single(line => line.StartsWith($"{program} ", StringComparison.Ordinal) || line.StartsWith($"{program}:", StringComparison.Ordinal))}";
    }

    /// <summary>Runs the game, a verb of the bench or the bench alone, with no display, on a data folder of the test's.</summary>
    private (int ExitCode, string Output, string[] Errors) Run(string program, string[] words)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["PELLUM_DATA_DIR"] = Data, ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.ArgumentList.Add(
            Path.Combine(AppContext.BaseDirectory, program == "Pellum" ? "Pellum.dll" : "Pellum.Bench.dll")
        );
        foreach (var word in program is "Pellum" or "bench" ? words : [program, .. words])
            start.ArgumentList.Add(word);

        using var process = Process.Start(start)!;
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (!Patience.UntilExit(process))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        return (
            process.ExitCode,
            output.Result.Trim(),
            errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        );
    }
}
