using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json.Linq;
using Pellum.Engine;
using Pellum.Items;
using Pellum.Journeys;

namespace Pellum.Desktop.Tests;

/// <summary>The real game, in its window, on the data folder of a player at level 27 that has come to harm.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DataFolderTests : IDisposable
{
    private const int SavedCash = 2782;

    private readonly string scratch = Directory.CreateTempSubdirectory("pellum-attack-").FullName;

    public DataFolderTests()
    {
        Saved = Path.Combine(scratch, "saved");
        FixtureSetUp.OrDispose(
            this,
            () =>
            {
                using var game = new RunningGame(
                    new()
                    {
                        Level = 27,
                        Episode = 1,
                        Prepare = game =>
                        {
                            game.Give(PellumItemType.PellumChefHat, 2);
                            game.Give(PellumItemType.Cash, SavedCash);
                        },
                    }
                );
                game.UntilLanding();
                game.Restart(whileClosed: () => Copy(game.DataFolder, Saved));
            }
        );
    }

    private string Saved { get; }

    private string Outside => Path.Combine(scratch, "outside");

    private string Precious => Path.Combine(Outside, "precious.txt");

    public void Dispose()
    {
        foreach (var entry in Directory.GetFileSystemEntries(scratch, "*", SearchOption.AllDirectories))
            if (!SafeFile.IsLink(entry) && Directory.Exists(entry))
                File.SetUnixFileMode(entry, (UnixFileMode)0x1FF);
        Directory.Delete(scratch, recursive: true);
    }

    /// <summary>
    /// Each damage, planted before a launch, costs the player nothing: the game starts with the warnings it owes, plays
    /// on with the 26 levels won, ends on a terminating signal, and leaves whatever the damage leads to as it was.
    /// </summary>
    [FactNeeding(Need.Linux)]
    public void ALaunchOnADamagedFolderKeepsTheProgressAndLeavesWhatLinksLeadToAsItWas()
    {
        using var display = new VirtualDisplay();
        (string Damage, int Warnings, Action<string, string> Plant)[] damages =
        [
            (
                "the method profile a link outside",
                0,
                (data, _) => LinkTo(Path.Combine(data, "cache", "launch.profile"))
            ),
            (
                "the method profile a second name outside",
                0,
                (data, _) => Name(Path.Combine(data, "cache", "launch.profile"))
            ),
            ("the lock's file a second name outside", 1, (data, _) => Name(Path.Combine(data, "pellum.lock"))),
            ("the cache a link to a folder outside", 1, (data, _) => LinkTo(Path.Combine(data, "cache"), folder: true)),
            (
                "the tracking log a second name outside",
                1,
                (data, _) => Name(Path.Combine(data, "nonSynced", "tracking.jsonl"))
            ),
            ("a temporary folder that does not exist", 1, (_, temporary) => Directory.Delete(temporary)),
            (
                "neither the folder nor a temporary one to write",
                1,
                (data, temporary) =>
                {
                    Unwritable(data);
                    Directory.Delete(temporary);
                    File.WriteAllText(temporary, "");
                }
            ),
        ];

        foreach (var (damage, warnings, plant) in damages)
            LaunchOnADamagedFolder(display, damage, warnings, plant);
    }

    /// <summary>
    /// As <see cref="ALaunchOnADamagedFolderKeepsTheProgressAndLeavesWhatLinksLeadToAsItWas"/>, on a data folder that the
    /// game cannot write, where the folder of its copies is another user's, open to all, with a link in it: the game
    /// makes no copy there and cleans nothing there, plays on with one warning, and leaves the folder as it was.
    /// </summary>
    [FactNeeding(Need.Linux | Need.AnotherUsersFile)]
    public void ALaunchWithACopiesFolderOfAnotherUsersLeavesItAsItWas()
    {
        using var display = new VirtualDisplay();
        LaunchOnADamagedFolder(
            display,
            "the copies' folder another user's",
            1,
            (data, temporary) =>
            {
                Unwritable(data);
                var copies = Directory.CreateDirectory(Path.Combine(temporary, "pellum-copies")).FullName;
                LinkTo(Path.Combine(copies, $"{int.MaxValue}-a"), folder: true);
                File.SetUnixFileMode(copies, (UnixFileMode)0x1FF);
                Assert.True(OtherUsers.Give(copies));
            }
        );

        var (temporary, copies) = (Path.Combine(scratch, "tmp"), Path.Combine(scratch, "tmp", "pellum-copies"));
        Assert.Equal([copies], Directory.GetFileSystemEntries(temporary).Where(IsNoSocket));
        Assert.Equal([Path.Combine(copies, $"{int.MaxValue}-a")], Directory.GetFileSystemEntries(copies));
    }

    /// <summary>Plants the damage in a fresh copy of the saved folder, and plays a launch on it to its end.</summary>
    private void LaunchOnADamagedFolder(
        VirtualDisplay display,
        string damage,
        int warnings,
        Action<string, string> plant
    )
    {
        var data = Path.Combine(scratch, "data");
        var temporary = Path.Combine(scratch, "tmp");
        foreach (var path in (string[])[data, temporary, Outside])
            Remove(path);
        Copy(Saved, data);
        Directory.CreateDirectory(Path.Combine(Outside, "folder"));
        File.WriteAllText(Precious, "kept");
        File.WriteAllText(Path.Combine(Outside, "folder", "inside.txt"), "kept too");
        File.SetUnixFileMode(Directory.CreateDirectory(temporary).FullName, (UnixFileMode)0x3FF);
        plant(data, temporary);
        var outsideBefore = FactsOf(Outside);

        var game = Play(display, data, ("TMPDIR", temporary));
        var sightings = Sightings(game);
        var errors = game.StandardError.ReadToEndAsync();
        var first = Next(sightings);
        display.FindWindow();
        display.Terminate(game);
        Assert.True(Patience.UntilExit(game), damage);
        var said = errors.Result.Split('\n').Where(line => line.StartsWith("Warning:", StringComparison.Ordinal));

        Assert.True(game.ExitCode == 0, $"{damage}: {errors.Result}");
        Assert.True((long)first["Progress"]!["Level"]! == 27, $"{damage}: {first}");
        Assert.True(said.Count() == warnings, $"{damage}: {errors.Result}");
        Assert.DoesNotContain("Exception", errors.Result);
        Assert.Equal(outsideBefore, FactsOf(Outside));
        if (damage.StartsWith("the method profile", StringComparison.Ordinal))
        {
            var profile = Path.Combine(data, "cache", "launch.profile");
            Assert.True(new FileInfo(profile) is { LinkTarget: null, Length: > 0 }, damage);
            Assert.False(Path.Exists(profile + SafeFile.TemporarySuffix), damage);
        }
    }

    /// <summary>The names of the game's own files that a launch reads or writes, and where a write of one begins.</summary>
    private static readonly string[] OwnNames =
    [
        "pellum/inventory.json.tmp",
        "pellum/BoosterProvider.json.previous",
        "preferences.json.tmp",
        "local-platform.json",
        "ProfileManagerMobileConditions.json",
        "nonSynced/notifications.json",
        "nonSynced/install.json",
        "nonSynced/tracking.jsonl",
        "nonSynced/bundle_catalog_meta.json",
        "cache/catalog.json",
        "yarrok_cache/ToggardsCache_meta.json",
        "pellum.log",
    ];

    /// <summary>
    /// A folder, a pipe or a link at each name of the game's own: the first launch keeps the progress, sets each aside
    /// with one warning that names it, and leaves where the links lead as it was; the second saves, logs in the data
    /// folder and warns of nothing. A link at the name where a write begins is what a crash may leave, and goes without
    /// a word.
    /// </summary>
    [TheoryNeeding(Need.Linux)]
    [InlineData(Garbling.Folder)]
    [InlineData(Garbling.Pipe)]
    [InlineData(Garbling.Elsewhere)]
    public void WhatStandsAtEachNameOfTheGamesOwnIsSetAsideOnceAndTheNextLaunchWarnsOfNothing(string kind)
    {
        using var display = new VirtualDisplay();
        var data = Path.Combine(scratch, "data");
        Copy(Saved, data);
        Directory.CreateDirectory(Outside);
        File.WriteAllText(Precious, "kept");
        foreach (var path in OwnNames.Select(name => Path.Combine(data, name)))
        {
            Remove(path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            switch (kind)
            {
                case Garbling.Folder:
                    Directory.CreateDirectory(Path.Combine(path, "inside"));
                    break;
                case Garbling.Pipe:
                    Garbling.MakePipe(path);
                    break;
                default:
                    LinkTo(path);
                    break;
            }
        }

        foreach (var launch in (int[])[1, 2])
        {
            var (exitCode, first, errors) = StartAndEnd(display, data);
            var said = errors.Split('\n').Where(line => line.StartsWith("Warning:", StringComparison.Ordinal)).ToList();

            var where = $"{kind}, launch {launch}: {errors}";
            Assert.True(exitCode == 0, where);
            Assert.True(Level(first) == 27 && Cash(first) == SavedCash, $"{where} {first}");
            Assert.DoesNotContain("Exception", errors);
            Assert.Equal("kept", File.ReadAllText(Precious));
            Assert.True(new FileInfo(Path.Combine(data, "pellum.log")) is { Exists: true, LinkTarget: null }, where);
            if (launch == 2)
            {
                Assert.True(said.Count == 0, where);
                continue;
            }
            foreach (var path in OwnNames.Select(name => Path.Combine(data, name)))
            {
                var isLeftover =
                    kind == Garbling.Elsewhere && path.EndsWith(SafeFile.TemporarySuffix, StringComparison.Ordinal);
                Assert.True(
                    said.Count(line => line.Contains($" {path} ", StringComparison.Ordinal)) == (isLeftover ? 0 : 1),
                    $"{path} {where}"
                );
                Assert.True(
                    isLeftover
                        || Path.Exists(path + DamagedFiles.Suffix)
                        || SafeFile.IsLink(path + DamagedFiles.Suffix),
                    $"{path} {where}"
                );
            }
            Assert.True(said.Count == OwnNames.Length - (kind == Garbling.Elsewhere ? 2 : 0), where);
        }
    }

    /// <summary>
    /// The first whole number of each save, and an amount of the inventory, each in turn holding what no play can give:
    /// every launch starts with at most one warning, of that file, and keeps the levels won and the cash.
    /// </summary>
    [FactNeeding(Need.Linux)]
    public void ALaunchOnASaveWithANumberThatNoPlayCanGiveKeepsTheRestOfTheProgress()
    {
        var saves = Path.Combine(Saved, "pellum");
        List<(string File, Func<JToken, JToken?> Find)> places =
        [
            .. Directory
                .GetFiles(saves)
                .Where(file => !file.EndsWith(SafeFile.PreviousSuffix, StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
                .Select(file => (Path.GetFileName(file), (Func<JToken, JToken?>)FirstWholeNumber)),
            ("inventory.json", document => document["Items"]?[0]?["Amount"]),
        ];
        using var display = new VirtualDisplay();
        var data = Path.Combine(scratch, "data");
        Copy(Saved, data);
        var (_, sound, _) = StartAndEnd(display, data);

        var planted = 0;
        foreach (
            var ((file, find), value) in places.Select(
                (place, i) => (place, Garbling.NoWholeNumbers[i % Garbling.NoWholeNumbers.Length])
            )
        )
        {
            Remove(data);
            Copy(Saved, data);
            var path = Path.Combine(data, "pellum", file);
            var document = JToken.Parse(File.ReadAllText(path));
            if (find(document) is not { } number)
                continue;
            number.Replace("damage");
            File.WriteAllText(path, document.ToString(Newtonsoft.Json.Formatting.None).Replace("\"damage\"", value));

            var (exitCode, first, errors) = StartAndEnd(display, data);
            var said = errors.Split('\n').Where(line => line.StartsWith("Warning:", StringComparison.Ordinal)).ToList();

            var where = $"{file} {value}: {first} {errors}";
            Assert.True(exitCode == 0, where);
            Assert.True(JToken.DeepEquals(first["Progress"], sound["Progress"]) && Cash(first) == Cash(sound), where);
            Assert.True(said.Count <= 1 && said.All(line => line.Contains(path, StringComparison.Ordinal)), where);
            Assert.DoesNotContain("Exception", errors);
            planted++;
        }
        Assert.True(planted >= 3, $"only {planted} numbers planted");
    }

    /// <summary>Starts the playing game on the folder, and ends it at its first word of progress.</summary>
    private static (int ExitCode, JObject First, string Errors) StartAndEnd(VirtualDisplay display, string data)
    {
        var game = Play(display, data);
        var sightings = Sightings(game);
        var errors = game.StandardError.ReadToEndAsync();
        var first = Next(sightings);
        display.Terminate(game);
        Assert.True(Patience.UntilExit(game));
        return (game.ExitCode, first, errors.Result);
    }

    private static JToken? FirstWholeNumber(JToken document) =>
        ((JContainer)document).Descendants().FirstOrDefault(token => token.Type == JTokenType.Integer);

    /// <summary>
    /// A second launch on the folder of a game in play says in a box that the game is already running and ends, having
    /// touched nothing there; the first then wins a level, and what it won is there for the next launch.
    /// </summary>
    [FactNeeding(Need.Linux)]
    public void ASecondLaunchOnTheFolderOfARunningGameCostsTheFirstNothing()
    {
        using var display = new VirtualDisplay();
        var data = Path.Combine(scratch, "data");
        Copy(Saved, data);
        var log = Path.Combine(data, "pellum.log");

        var first = Play(display, data);
        var sightings = Sightings(first);
        var firstErrors = first.StandardError.ReadToEndAsync();
        var start = Next(sightings);
        var window = display.FindWindow();
        var firstLine = File.ReadLines(log).First();

        var second = display.Launch("Pellum", "", ("PELLUM_DATA_DIR", data));
        string box = "";
        VirtualDisplay.WaitUntil(() => (box = Windows(display).FirstOrDefault(other => other != window) ?? "") != "");
        display.Run("xdotool", $"key --window {box} Return");
        var (exitCode, output, errors) = VirtualDisplay.Finish(second);
        Assert.Equal((1, ""), (exitCode, output));
        Assert.Contains("already running", errors);

        // Where there is no display to show the box on, the game still ends at once.
        (exitCode, _, errors) = VirtualDisplay.Finish(
            display.Launch("Pellum", "", ("PELLUM_DATA_DIR", data), ("DISPLAY", ""))
        );
        Assert.Equal(1, exitCode);
        Assert.Contains("already running", errors);
        Assert.Equal(firstLine, File.ReadLines(log).First());

        var won = Next(sightings, sighting => Level(sighting) > Level(start));
        var last = won;
        display.Terminate(first);
        Assert.True(Patience.UntilExit(first));
        Assert.True(first.ExitCode == 0, firstErrors.Result);
        while (sightings.TryTake(out var later, TimeSpan.FromSeconds(5)))
            last = later;

        var next = Play(display, data);
        var found = Next(Sightings(next));
        display.Terminate(next);
        Assert.True(Patience.UntilExit(next));
        Assert.True(Level(found) >= Level(last), $"{last} became {found}");
        Assert.True(Cash(found) >= Cash(last), $"{last} became {found}");
    }

    /// <summary>A development build listens for diagnostic tools in the temporary folder.</summary>
    private static bool IsNoSocket(string entry) =>
        !Path.GetFileName(entry).StartsWith("dotnet-diagnostic", StringComparison.Ordinal);

    private static long Level(JObject sighting) => (long)sighting["Progress"]!["Level"]!;

    private static long Cash(JObject sighting) =>
        (long?)sighting["Holdings"]?[nameof(PellumItemType.Cash)]?["Amount"] ?? 0;

    /// <summary>The windows named as the game's, the system's message boxes among them.</summary>
    private static IEnumerable<string> Windows(VirtualDisplay display) =>
        display
            .Run("xwininfo", "-root -children")
            .Split('\n')
            .Where(line => line.Contains("\"Pellum\":", StringComparison.Ordinal))
            .Select(line => Convert.ToInt64(line.Trim().Split(' ')[0], 16).ToString(CultureInfo.InvariantCulture));

    /// <summary>The game with a player who keeps playing and tells of each step of progress.</summary>
    private static Process Play(VirtualDisplay display, string data, params (string, string)[] environment) =>
        display.Launch(
            "Pellum.Bench",
            "kill --child Any 1",
            [("PELLUM_DATA_DIR", data), ("SDL_AUDIO_DRIVER", "dummy"), .. environment]
        );

    /// <summary>The lines in which the playing game tells of its progress, as they come.</summary>
    private static System.Collections.Concurrent.BlockingCollection<JObject> Sightings(Process game)
    {
        var lines = new System.Collections.Concurrent.BlockingCollection<JObject>();
        Task.Run(async () =>
        {
            while (await game.StandardOutput.ReadLineAsync() is { } line)
                if (line.StartsWith('{'))
                    lines.Add(JObject.Parse(line));
            lines.CompleteAdding();
        });
        return lines;
    }

    private static JObject Next(
        System.Collections.Concurrent.BlockingCollection<JObject> sightings,
        Func<JObject, bool>? wanted = null
    )
    {
        JObject? found = null;
        // A game that has ended will tell of nothing more.
        Patience.Until(() =>
        {
            if (sightings.TryTake(out var sighting, TimeSpan.FromSeconds(1)) && (wanted?.Invoke(sighting) ?? true))
                found = sighting;
            return found is not null || sightings.IsCompleted;
        });
        return found ?? throw new TimeoutException("The game told of no such progress.");
    }

    private void LinkTo(string path, bool folder = false)
    {
        Remove(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.CreateSymbolicLink(path, folder ? Path.Combine(Outside, "folder") : Precious);
    }

    private void Name(string path)
    {
        Remove(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var link = Process.Start("ln", [Precious, path]);
        link.WaitForExit();
        Assert.Equal(0, link.ExitCode);
    }

    /// <summary>Permissions would not stop a test that runs as root; a folder under the probe's name does.</summary>
    private static void Unwritable(string data) => Directory.CreateDirectory(Path.Combine(data, "probe.tmp", "taken"));

    private static void Remove(string path)
    {
        if (SafeFile.IsLink(path) || File.Exists(path))
            File.Delete(path);
        else if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    /// <summary>Every entry under the folder, with its content, size and time.</summary>
    private static List<(string, string?, long, DateTime)> FactsOf(string folder) =>
        [
            .. Directory
                .GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
                .Order()
                .Select(path =>
                {
                    var entry = new FileInfo(path);
                    return entry.Exists
                        ? (path, File.ReadAllText(path), entry.Length, entry.LastWriteTimeUtc)
                        : (path, null, 0L, Directory.GetLastWriteTimeUtc(path));
                }),
        ];
}
