/*
 * Starts a whole game, brings its data folder to harm and checks what the player still has
 * afterwards. The usual path is to take Progress and cash as a baseline, harm files inside the
 * whileClosed callback of Restart, run to the landing, then compare with the baseline, count the
 * warnings logged since that launch and win another level to show that saving still works. Other
 * tests refuse writes during play or kill the game between frames instead. Tests that go through
 * Leases take the folder as a lease, which can hand out a copy, and must dispose the host and then
 * the lease themselves.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Journeys;

/// <summary>The whole game on a data folder that has come to harm.</summary>
public sealed class DamagedDataTests
{
    /// <summary>
    /// Play counts from this number: two wins from level 19 must end at 21.
    /// </summary>
    private const int PlainLevel = 19;

    /// <summary>
    /// These four texts are the second column of the theory rows, and the test that plants the
    /// damage branches on them, so a row must use one of these constants. A text its switch does
    /// not know would be planted as a plain file.
    /// </summary>
    private const string LinkToAFolder = "a link to a folder";
    private const string LinkToTheDataFolder = "a link to the data folder";
    private const string EmptyFolder = "an empty folder";
    private const string PlainFile = "a plain file";

    /// <summary>
    /// One shared instance serves the tests; they vary it through "with", which makes a changed
    /// copy. Setting Prepare in such a copy replaces this one, so the chef hats are then not given.
    /// </summary>
    private static Player Regular { get; } =
        new()
        {
            Level = PlainLevel,
            Episode = 1,
            Prepare = game => game.Give(PellumItemType.PellumChefHat, 2),
        };

    /// <summary>
    /// A folder at the name where the journal of a step of play is begun would refuse every step: it is set aside with
    /// one warning, and a refill of lives bought with no lives left is there at the next launch, which warns of nothing.
    /// </summary>
    [Fact]
    public void AFolderAtTheJournalsTemporaryNameCostsNoPurchase()
    {
        using var game = new RunningGame(Regular with { Level = 27 });
        game.UntilLanding();
        // The five lives are spent here so that the click on Play further down leads to the
        // OutOfLives popup instead of the board.
        for (var life = 0; life < 5; life++)
            game.Get<ILifeService>().UseLife(0, 0);
        game.Give(PellumItemType.Cash, 1000);
        // The path is built from the same suffix that SafeFile uses, so the folder stands exactly
        // where the journal would be written first.
        var temporary = Path.Combine(game.DataFolder, "pellum", "pending-saves.json" + SafeFile.TemporarySuffix);
        // The inner folder makes the obstacle non-empty, so a plain non-recursive delete could not
        // remove it. It is also the mark by which the folder is recognised once it has been set
        // aside.
        game.Restart(whileClosed: () => Directory.CreateDirectory(Path.Combine(temporary, "inside")));
        game.UntilLanding();
        var cash = game.Cash;

        game.OpenLevelPopup();
        game.Click(ButtonNames.Play);
        game.UntilPopup(PopupId.OutOfLives);
        game.Click("REFILL");
        game.UntilBoardOpens();
        // Taken as soon as the board opens, with no win in between. Finding the same three values
        // after the restart shows that the purchase itself had reached the disk and was not merely
        // held in memory.
        var bought = (game.Level, game.Lives, game.Cash);
        var warning = Assert.Single(game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.StartsWith($"{temporary} was not a file of the game's", warning.Message, StringComparison.Ordinal);
        Assert.True(Directory.Exists(Path.Combine(temporary + DamagedFiles.Suffix, "inside")));
        Assert.True(bought.Cash < cash, $"{bought}");

        game.Restart();
        game.UntilLanding();
        Assert.Equal(bought, (game.Level, game.Lives, game.Cash));
        // The log begins anew with each launch, otherwise the warning asserted above would still
        // be found here.
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
    }

    [FactNeeding(Need.Unix | Need.Links)]
    public void AGarbledFileCostsAtMostItsLastChange()
    {
        using var game = new RunningGame(Regular with { Level = 27 });
        game.UntilLanding();
        // This is the floor for a damaged inventory: its previous generation dates from before the
        // win, so the win and its pay may be lost. For the other files the floor is the state
        // taken after the win.
        var (before, cashBefore) = (Progress.Of(game), game.Cash);
        game.WinAnotherLevel();
        game.Restart();
        game.UntilLanding();
        var (progress, cash) = (Progress.Of(game), game.Cash);
        // The bytes of each saved file, unpacked levels included, are put back before each new
        // harm. The cases therefore don't build on one another, and the same two baselines hold
        // for all of them.
        var sound = game.SavedFiles().ToDictionary(path => path, File.ReadAllBytes);
        // The win moved the player from 27 to 28, so this looks for a name that starts with
        // "0028_". The two zeros written out fit only a level of two digits.
        var nextLevel = sound.Keys.Single(path =>
            Path.GetFileName(path).StartsWith($"00{game.Level}_", StringComparison.Ordinal)
        );
        // Unpacked levels are left out because they are no saves, and previous generations because
        // they are what a damaged save falls back on.
        List<string> saves =
        [
            .. sound.Keys.Where(path =>
                !path.StartsWith(LevelStreamingAsset.PathToExtractionDir, StringComparison.Ordinal)
                && !path.EndsWith(SafeFile.PreviousSuffix, StringComparison.Ordinal)
            ),
        ];

        // Pairs each save with each way of garbling, then adds the next level's file emptied. With
        // 5 saves and 8 ways that would make 5 * 8 + 1 = 41 launches.
        foreach (
            var (file, harm) in saves
                .SelectMany(_ => Garbling.Ways, ValueTuple.Create)
                .Append((nextLevel, Garbling.Empty))
                .ToList()
        )
        {
            game.Restart(whileClosed: () =>
            {
                // The order matters. The harm before may have left something other than a file at
                // a save's name, so the names are cleared before the sound bytes are written, and
                // only then is the one file garbled. The level file needs no clearing, since its
                // case comes last.
                saves.ForEach(Garbling.Clear);
                game.PutBack(sound);
                Garbling.Garble(file, harm);
            });
            // Longer frames reach the landing in fewer steps, which counts over so many launches.
            game.Host.FrameSeconds = 0.1f;
            game.UntilLanding();

            // The inventory's last change was the win's pay, which its previous generation lacks.
            var (least, leastCash) =
                Path.GetFileName(file) == "inventory.json" ? (before, cashBefore) : (progress, cash);
            Assert.True(
                Progress.Of(game).Includes(least) && game.Cash >= leastCash,
                $"{file} {harm}: {Progress.Of(game)}"
            );
            // Losing one save must not send a player who is past the onboarding back into it, even
            // where the level and the cash are right.
            Assert.True(Progress.Of(game).Onboarding > OnboardingState.NarrativeGameplayDone, $"{file} {harm}");
            // Playing a level is slow, so it is done only for the last way in the list; the other
            // launches end at the landing.
            if (harm == Garbling.Ways[^1])
                game.WinAnotherLevel();
        }
    }

    [FactNeeding(Need.Unix | Need.Links)]
    public void AJournalThatNamesAnythingButTheGamesOwnSavesOrIsNoPlainFileIsSetAsideAndCostsNothing()
    {
        using var game = new RunningGame(Regular);
        // A win first, so that the saves have been written before their names are collected in
        // "own".
        game.WinAnotherLevel();
        var saveFolder = Path.Combine(game.DataFolder, ApplicationPathsProvider.PREFIX);
        var journal = Path.Combine(saveFolder, "pending-saves.json");
        // The names that may be in the save folder. A save name outside this set at the end of a
        // round means that a journal entry was carried out for a file that is not the game's.
        var own = Directory.GetFiles(saveFolder).Select(file => Path.GetFileName(file)).ToHashSet();
        using var outsideFolder = new TemporaryFolder("pellum-outside-");
        var outside = outsideFolder.Path;
        // Each action leaves one unusable journal at the same path. The first seven are
        // well-formed and wrong only in the name they hold: one no path can contain, the folder
        // itself, its parent, an empty one, two that are no saves, and a previous generation.
        Action[] damages =
        [
            .. ((string[])["inv\u0000.json", ".", "..", "", "old", "notes.json", "inventory.json.previous"]).Select(
                name => (Action)(() => File.WriteAllText(journal, JournalNaming(name)))
            ),
            // More entries than the game has save files: a file named twice, or many that are not the game's.
            () => File.WriteAllText(journal, JournalNaming([.. own.Where(IsSave), "inventory.json"])),
            () => File.WriteAllText(journal, JournalNaming([.. Enumerable.Range(0, 20_000).Select(i => $"{i}.json")])),
            () =>
            {
                // Setting the length makes a file of 1,100,000,000 bytes without writing them.
                // That is above 2^30 (1,073,741,824), more characters than a .NET string can hold,
                // so the journal can't simply be read whole as text. The using closes the file
                // before the game launches.
                using var sparse = File.Create(journal);
                sparse.SetLength(1_100_000_000);
            },
            () => Garbling.Garble(journal, Garbling.Pipe),
            () => Garbling.Garble(journal, Garbling.Endless),
            () => Garbling.Garble(journal, Garbling.Folder),
            () => Directory.CreateDirectory(journal),
            () => File.CreateSymbolicLink(journal, outside),
        ];

        foreach (var damage in damages)
        {
            // Taken anew in each round, because the win at the end of the round before has raised
            // both.
            var (before, cash) = (Progress.Of(game), game.Cash);
            game.Restart(whileClosed: () =>
            {
                // Removes what the last round set aside. If it stayed, the check for a .corrupt
                // journal further down could pass on the old one.
                Garbling.Clear(journal + ".corrupt");
                damage();
            });
            game.UntilLanding();
            // Runs on a little after the landing, so that a notice or a warning that comes late is
            // caught by the checks below.
            game.Host.StepFor(1);

            Assert.True(Progress.Of(game).Includes(before) && game.Cash >= cash, $"{Progress.Of(game)}");
            Assert.False(Scenes.FindAllOfType<UnsavedProgressNotice>().Single().IsShowing);
            var warning = Assert.Single(game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
            Assert.Contains("journal of unfinished saves", warning.Message);
            // IsLink is asked as well, so that a link counts as standing there whatever its target
            // is.
            Assert.False(Path.Exists(journal) || SafeFile.IsLink(journal));
            Assert.True(Path.Exists(journal + ".corrupt") || SafeFile.IsLink(journal + ".corrupt"));
            game.WinAnotherLevel();
            // The win has saved through a journal of its own, and once those saves are complete
            // nothing may be left at its name.
            Assert.False(Path.Exists(journal) || SafeFile.IsLink(journal));
            Assert.DoesNotContain(
                Directory.GetFiles(saveFolder),
                file => IsSave(Path.GetFileName(file)) && !own.Contains(Path.GetFileName(file))
            );
        }
        // One of the damages was a link to this folder. Had the game written through it, something
        // would be here.
        Assert.Empty(Directory.GetFileSystemEntries(outside));
    }

    [Fact]
    public void ASecondFileOfTheCurrentLevelThatIsRefusedGivesWayToItsOwnWithOneWarning()
    {
        using var game = new RunningGame(Regular with { Level = 27 });
        // The first round's second file doesn't parse at all; the second round's parses but allows
        // no moves, so it can be refused only for what it says. Each round ends in a win, so they
        // run on levels 27 and 28.
        foreach (var isBroken in (bool[])[true, false])
        {
            var published = LevelStreamingAsset.FolderOf(LevelType.Published);
            // Still a single match in the second round: the file left from the first begins with
            // 0027, while the pattern now asks for 0028.
            var own = Directory.GetFiles(published, $"{game.Level:0000}_*.json").Single();
            var ownText = File.ReadAllText(own);
            var document = JObject.Parse(ownText);
            document["level"]!["settings"]!["movesLimit"] = 0;
            var second = Path.Combine(published, $"{game.Level:0000}_Zzz.json");
            game.Restart(whileClosed: () =>
            {
                Array.ForEach(Directory.GetFiles(published, "*_Zzz.json"), File.Delete);
                File.WriteAllText(second, isBroken ? "{\"level\": {" : document.ToString());
            });
            game.UntilLanding();
            var level = game.Level;
            game.WinAnotherLevel();

            Assert.Equal(level + 1, game.Level);
            var warning = Assert.Single(game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
            Assert.Contains($"{Path.GetFileName(second)} is damaged, and {Path.GetFileName(own)}", warning.Message);
            // Unlike a damaged save, the refused file is not set aside: both stay where they were,
            // and the level's own text is unchanged.
            Assert.True(File.Exists(own) && File.Exists(second));
            Assert.Equal(ownText, File.ReadAllText(own));
        }
    }

    /// <summary>
    /// A level file that the unpacked levels lost, a middle one or the player's own, or a folder in its place: the game
    /// keeps the level won and the cash, offers the player's own level and plays it, with one warning where a level is
    /// played from the shipped ones or a folder is set aside; and the next launch has the file back, without a word.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(20, true)]
    [InlineData(27, false)]
    [InlineData(27, true)]
    public void ALevelFileThatTheUnpackedLevelsLostCostsNoLevelAndIsBackAtTheNextLaunch(int number, bool isFolder)
    {
        // Prepare is replaced here, so this player gets cash in place of the chef hats. The amount
        // is a lower bound for the check below, as the player may own some already; from there on
        // the cash must stay exactly the same.
        using var game = new RunningGame(
            Regular with
            {
                Level = 27,
                Prepare = game => game.Give(PellumItemType.Cash, 2782),
            }
        );
        game.UntilLanding();
        var cash = game.Cash;
        Assert.True(cash >= 2782);
        var published = LevelStreamingAsset.FolderOf(LevelType.Published);
        // A level can have a further file ending in _AB.json. Leaving it out lets Single find the
        // one that is meant.
        var file = Directory.GetFiles(published, $"{number:0000}_*.json").Single(name => !name.EndsWith("_AB.json"));
        var text = File.ReadAllText(file);
        game.Restart(whileClosed: () =>
        {
            File.Delete(file);
            // Creating "inside" below the file's own path turns that name into a folder. The file
            // must be gone first, or the folder could not be made.
            if (isFolder)
                Directory.CreateDirectory(Path.Combine(file, "inside"));
        });
        game.UntilLanding();

        Assert.Equal((27, cash), (game.Level, game.Cash));
        Assert.NotNull(ScriptedTouch.FindButton("LEVEL 27"));
        game.StartLevel();
        Assert.Equal(27, game.Controller.Context.LevelNumber);
        var warnings = game.Host.Logged.Where(entry => entry.Level >= LogLevel.Warning).ToList();
        // Read as (number == 27 || isFolder) ? 1 : 0. Level 20 merely missing gives 0, as it is
        // not played; level 20 as a folder gives 1; level 27 gives 1 either way, so a folder there
        // must not warn a second time for being played from the shipped levels.
        Assert.Equal(number == 27 || isFolder ? 1 : 0, warnings.Count);
        // Passes on an empty list, which is the case of level 20 without a folder.
        Assert.All(warnings, warning => Assert.Contains(Path.GetFileName(file), warning.Message));

        game.Restart();
        game.UntilLanding();
        Assert.Equal((27, cash), (game.Level, game.Cash));
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Equal(text, File.ReadAllText(file));
        Assert.Equal(isFolder, Directory.Exists(Path.Combine(file + ".corrupt", "inside")));
    }

    /// <summary>
    /// A disk that refuses the levels, as one with room for the saves but not for them does: they are played from the
    /// shipped ones with one warning, their room is left to the saves, and a launch that can unpacks them.
    /// </summary>
    [Fact]
    public void LevelsThatCannotBeUnpackedArePlayedFromTheShippedOnesUntilALaunchThatCan()
    {
        using var game = new RunningGame(Regular);
        var published = LevelStreamingAsset.FolderOf(LevelType.Published);
        // The last of the shipped names, so that, if they are unpacked in this order, the others
        // are written before the refusal comes. The check for an empty folder below then shows
        // that a partial set is not kept.
        var obstacle = Path.Combine(published, LevelStreamingAsset.ShippedNames(LevelType.Published)[^1]);
        var levels = LevelStreamingAsset.PathToExtractionDir;
        game.Restart(whileClosed: () =>
        {
            // Deleting comes first; the other way round it would take the obstacle away with the
            // levels.
            Directory.Delete(levels, recursive: true);
            RefusedWrites.Of(obstacle);
        });
        game.UntilLanding();
        var level = game.Level;
        game.WinAnotherLevel();

        Assert.Equal(level + 1, game.Level);
        var warning = Assert.Single(game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Contains("The levels cannot be unpacked", warning.Message);
        Assert.Empty(Directory.GetFiles(published));

        game.Restart(whileClosed: () => RefusedWrites.End(obstacle));
        game.UntilLanding();
        Assert.Equal(level + 1, game.Level);
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
        // Both sides are sorted because the order in which a folder lists its files is not
        // guaranteed.
        Assert.Equal(
            LevelStreamingAsset.ShippedNames(LevelType.Published).Order(StringComparer.Ordinal),
            Directory.GetFiles(published).Select(Path.GetFileName).Order(StringComparer.Ordinal)
        );
    }

    // Where in the data folder, what stands there, and how many warnings it is worth.
    public static TheoryData<string, string, int> LinksAtNames =>
        new()
        {
            { "pellum/inventory.json", LinkToAFolder, 1 },
            { "pellum/inventory.json.tmp", LinkToAFolder, 0 },
            { "pellum/inventory.json.corrupt", LinkToAFolder, 0 },
            { "pellum/pending-saves.json", LinkToAFolder, 1 },
            { "loop", LinkToTheDataFolder, 0 },
            { "pellum/loop", LinkToTheDataFolder, 0 },
            { "levels/published/loop", LinkToTheDataFolder, 0 },
        };

    /// <summary>
    /// These rows need no symbolic links, so they are kept apart from LinksAtNames and are not
    /// bound to the same need.
    /// </summary>
    public static TheoryData<string, string, int> OtherThingsAtNames =>
        new()
        {
            { "pellum/pending-saves.json", EmptyFolder, 1 },
            { "levels", PlainFile, 1 },
            { "nonSynced", PlainFile, 1 },
        };

    /// <summary>
    /// A link or a folder at a name of the game's is set aside once, never followed, and the previous generation of a
    /// save stands in; a link at a name that is not the game's is left alone. Neither stops the saving, nor costs a win.
    /// </summary>
    [Theory]
    [RowsNeeding(Need.Links, nameof(LinksAtNames))]
    [MemberData(nameof(OtherThingsAtNames))]
    public void WhatStandsAtANameOfTheGamesIsSetAsideAndALinkElsewhereIsLeftAlone(
        string name,
        string thing,
        int warnings
    )
    {
        var leases = new Leases();
        using var game = leases.Start(Regular with { Level = 27 });
        // Taken before the win, as the floor for the row that replaces the inventory.
        var (earlier, earlierCash) = (Progress.Of(game), game.Cash);
        game.WinAnotherLevel();
        // The inventory's last change was the win's pay, which its previous generation lacks.
        var (before, cash) = name == "pellum/inventory.json" ? (earlier, earlierCash) : (Progress.Of(game), game.Cash);
        using var outsideFolder = new TemporaryFolder("pellum-outside-");
        var outside = outsideFolder.Path;
        // A file that must survive: following a planted link to clean up or to save would change
        // this folder.
        File.WriteAllText(Path.Combine(outside, "precious.txt"), "kept");
        var path = Path.Combine(game.DataFolder, name);

        game.Restart(whileClosed: () =>
        {
            // For the plain-file rows the name belongs to a folder with contents, which
            // File.Delete can't remove. For the others File.Delete clears the name, and does
            // nothing if it is free.
            if (thing == PlainFile)
                Directory.Delete(path, recursive: true);
            // A save's link in the save's place, whose previous generation then stands in.
            File.Delete(path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // A link to the data folder from within it makes a ring: a walk that followed it would
            // go through levels/published/loop/levels/published/loop and so on.
            Action plant = thing switch
            {
                LinkToAFolder => () => File.CreateSymbolicLink(path, outside),
                LinkToTheDataFolder => () => File.CreateSymbolicLink(path, game.DataFolder),
                EmptyFolder => () => Directory.CreateDirectory(path),
                _ => () => File.WriteAllText(path, "not a folder"),
            };
            plant();
        });
        game.UntilLanding();

        // No warning means that the lease took the data folder itself and not a copy, so the
        // checks below are about the damaged folder.
        Assert.Null(leases.Current!.Warning);
        Assert.True(Progress.Of(game).Includes(before) && game.Cash >= cash, $"{Progress.Of(game)}, {game.Cash}");
        Assert.Equal(warnings, game.Host.Logged.Count(entry => entry.Level >= LogLevel.Warning));
        game.WinAnotherLevel();
        // What was set aside before stays so until the next damage takes its place.
        Assert.Equal(
            thing == LinkToTheDataFolder || name.EndsWith(".corrupt", StringComparison.Ordinal),
            SafeFile.IsLink(path)
        );
        game.Restart();
        game.UntilLanding();
        // In the inventory row the level falls back from 28 to 27 and the win makes it 28, which
        // is 27 + 1. In the other rows it stays 28 and becomes 29, which is 28 + 1.
        Assert.Equal(before.Level + 1, game.Level);
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Equal(["precious.txt"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(outside, "precious.txt")));
        // The host goes first because it still works in the folder that the lease holds. Leases is
        // not disposable, so the test ends the last lease itself.
        game.Host.Dispose();
        leases.Current!.Dispose();
    }

    /// <summary>
    /// A copy of a folder that cannot be written leaves its links out, and the levels behind one of them: it then keeps
    /// no note that says its levels are unpacked, and the previous generation of a save that was a link stands in.
    /// </summary>
    [FactNeeding(Need.Links)]
    public void ACopyKeepsTheNoteOfItsLevelsOnlyWithThemAndASaveThatWasALinkHasItsPreviousGeneration()
    {
        var leases = new Leases();
        using var game = leases.Start(Regular with { Level = 27 });
        game.WinAnotherLevel();
        var before = Progress.Of(game);
        using var outsideFolder = new TemporaryFolder("pellum-outside-");
        var outside = outsideFolder.Path;
        var (published, inventory) = (
            Path.Combine(game.DataFolder, "levels", "published"),
            Path.Combine(game.DataFolder, ApplicationPathsProvider.PREFIX, "inventory.json")
        );

        game.Restart(whileClosed: () =>
        {
            Directory.Move(published, Path.Combine(outside, "published"));
            // The levels remain readable through this link, yet they lie outside the data folder,
            // so a copy that leaves links out has none of them.
            File.CreateSymbolicLink(published, Path.Combine(outside, "published"));
            File.Move(inventory, Path.Combine(outside, "inventory.json"));
            // The link leads to the folder and not to the moved file, so the save can't be read
            // through it either.
            File.CreateSymbolicLink(inventory, outside);
        });
        game.UntilLanding();

        Assert.NotNull(leases.Current!.Warning);
        // The level is kept in the inventory, and its previous generation is from before the win:
        // 28 becomes 27.
        Assert.Equal(before.Level - 1, game.Level);
        var warning = Assert.Single(game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Contains("inventory.json was missing", warning.Message);
        // The copy came without its levels, so this win is possible only if it does not take them
        // for unpacked.
        game.WinAnotherLevel();
        Assert.Equal(before.Level, game.Level);
        game.Host.Dispose();
        leases.Current!.Dispose();
    }

    [Fact]
    public void AFolderThatCannotBeWrittenCostsOnlyWhatIsAchievedMeanwhile()
    {
        // What a run that was killed left behind, and what one still running uses.
        var copies = Path.Combine(Path.GetTempPath(), "pellum-copies");
        // A copy's name begins with the number of the process that uses it. No running process is
        // expected to have int.MaxValue, so that copy counts as abandoned, while this test's own
        // number stands for one in use.
        var (abandoned, inUse) = (
            Path.Combine(copies, $"{int.MaxValue}-a"),
            Path.Combine(copies, $"{System.Environment.ProcessId}-b")
        );
        // Remembered so that the clean-up removes the common folder only if this test made it, and
        // then only when nobody else has put anything there.
        var wasThere = Directory.Exists(copies);
        Directory.CreateDirectory(Path.Combine(abandoned, "pellum"));
        Directory.CreateDirectory(inUse);
        var leases = new Leases();
        try
        {
            Play(leases, copies, abandoned, inUse);
        }
        finally
        {
            // A game that failed on the way keeps its copy there.
            leases.Current?.Dispose();
            // The launch should already have removed the abandoned copy, so each is checked before
            // it is deleted.
            foreach (var made in (string[])[abandoned, inUse])
                if (Directory.Exists(made))
                    Directory.Delete(made, recursive: true);
            if (!wasThere && Directory.Exists(copies) && !Directory.EnumerateFileSystemEntries(copies).Any())
                Directory.Delete(copies);
        }
    }

    /// <summary>
    /// The game is disposed when this method returns or fails, before the caller's finally block
    /// lets go of the lease and deletes the folders.
    /// </summary>
    private static void Play(Leases leases, string copies, string abandoned, string inUse)
    {
        using var game = leases.Start(Regular);
        game.WinAnotherLevel();
        Assert.Null(leases.Current!.Warning);

        // Permissions would not stop a test that runs as root; a folder under the probe's name does.
        game.Restart(whileClosed: () =>
            Directory.CreateDirectory(Path.Combine(game.DataFolder, "pellum", "probe.tmp"))
        );
        // Read after the relaunch and before the win. The same texts at the end show that the
        // second win was written to the copy and left the data folder as it was.
        var stored = game.SavedFiles().Select(File.ReadAllText).ToList();
        game.WinAnotherLevel();
        Assert.Equal(PlainLevel + 2, game.Level);
        game.Host.Dispose();
        leases.Current!.Dispose();

        Assert.Contains(game.DataFolder, leases.Current!.Warning);
        // Folder can still be read after Dispose, which has deleted the copy itself.
        Assert.False(Directory.Exists(leases.Current!.Folder));
        Assert.StartsWith(copies, leases.Current!.Folder, StringComparison.Ordinal);
        // Starting a copy sweeps away the one whose process is gone and leaves the one whose
        // process still runs.
        Assert.Equal((false, true), (Directory.Exists(abandoned), Directory.Exists(inUse)));
        Assert.Equal(stored, game.SavedFiles().Select(File.ReadAllText));
    }

    [Fact]
    public void AFolderThatStopsTakingWritesInPlayCostsNothingOnceItTakesThemAgain()
    {
        using var game = new RunningGame(Regular);
        game.WinAnotherLevel();
        var start = Progress.Of(game);

        var notice = Scenes.FindAllOfType<UnsavedProgressNotice>().Single();
        Assert.False(notice.IsShowing);

        var restore = RefuseWrites(game.DataFolder);
        game.Host.FrameSeconds = 0.1f;
        // The player starts this stretch at level 20, so Level > 21 takes two wins. "is var now"
        // takes one snapshot, so both comparisons are about the same moment.
        game.Travel(
            new(isInAHurry: true),
            () => Progress.Of(game) is var now && now.Story > start.Story && now.Level > start.Level + 1,
            "a task and two wins"
        );
        // At this point these gains exist only in memory, as no write has gone through since the
        // refusal began.
        var achieved = (Progress.Of(game), game.Cash);
        Assert.True(notice.IsShowing);
        Assert.Equal($"{game.DataFolder} cannot be written. The game saves again when it can.", notice.Reason);
        restore();
        // Saving resumes with the next win, which must also write what was owed from before.
        game.WinAnotherLevel();
        Assert.False(notice.IsShowing);
        // Collected before the restart, which would begin a new log.
        var warnings = game
            .Host.Logged.Where(entry => entry.Level == LogLevel.Warning)
            .Select(entry => entry.Message)
            .ToList();

        game.Restart();
        game.UntilBooted();
        // Item1 is the progress: a method call gives a tuple element no name, while game.Cash
        // names the other one Cash.
        Assert.True(Progress.Of(game).Includes(achieved.Item1) && game.Level > achieved.Item1.Level);
        Assert.True(game.Cash > achieved.Cash);
        Assert.Single(warnings, warning => warning.Contains("not being saved", StringComparison.Ordinal));
        // Equal only if no message occurs twice, so a refusal that lasts over many saves is
        // reported once.
        Assert.Equal(warnings.Distinct(), warnings);
        Assert.DoesNotContain(game.SavedFiles(), path => path.EndsWith(".corrupt", StringComparison.Ordinal));
    }

    [Fact]
    public void WhatIsOwedWhenTheGameQuitsIsWrittenIfTheDiskTakesItThen()
    {
        using var game = new RunningGame(Regular);
        game.UntilLanding();
        var restore = RefuseWrites(game.DataFolder);
        game.Host.FrameSeconds = 0.1f;
        game.WinAnotherLevel();
        var (level, cash) = (game.Level, game.Cash);

        // Nothing is played between this and the restart, so the only chance to write the win is
        // the quitting itself.
        restore();
        game.Restart();
        game.UntilLanding();

        Assert.Equal((level, cash), (game.Level, game.Cash));
    }

    [Fact]
    public void NoSaveOnTheWayToTheNextCityHoldsHalfOfTheMove()
    {
        using var game = Storyteller.StartAt(new(1, 4, 0, 4));
        var inventory = game.SavedFiles().Single(path => path.EndsWith("inventory.json", StringComparison.Ordinal));
        // Holds the distinct texts that the file on disk had whenever an item changed. If the move
        // were saved in steps, a later event would read another text and the set would have two.
        HashSet<string> saves = [];
        game.Get<IEventService>().Subscribe<InventoryItemUpdatedEvent>(_ => saves.Add(File.ReadAllText(inventory)));

        Assert.Equal(ContinueEpisodeResult.EPISODE_COMPLETED, game.Story.ContinueEpisode());

        Assert.Single(saves);
    }

    [Fact]
    public void AKillBetweenAnyTwoFramesKeepsTheProgressAndTheWayOn()
    {
        using var game = new RunningGame(Regular);
        // The fixed seed gives the same twelve moments in each run, so a failure can be repeated.
        var random = new Random(1);
        for (var kill = 0; kill < 12; kill++)
        {
            game.Host.FrameSeconds = 0.1f;
            // The upper bound of Next is exclusive, so the kill comes 1 to 39 whole units of
            // unscaled time ahead.
            var moment = Time.UnscaledElapsed + random.Next(1, 40);
            game.Travel(new(isInAHurry: true), () => Time.UnscaledElapsed > moment, "the moment");
            var before = Progress.Of(game);

            // Unlike Restart, this gives the game no orderly end, so only what was already on disk
            // can come back.
            game.KillAndRestart();
            game.UntilBooted();
            Assert.True(Progress.Of(game).Includes(before), $"{before} became {Progress.Of(game)}");
        }
        game.WinAnotherLevel();
    }

    /// <summary>Starts a game that takes its data folder as the real program does, each launch once the last has let go of it.</summary>
    private sealed class Leases
    {
        public DataFolderLease? Current { get; private set; }

        public RunningGame Start(Player player) =>
            new(
                player,
                (folder, now) =>
                {
                    // Runs at each launch, and the order is needed: the old lease on the same
                    // folder must end before a new one is taken. At the first launch there is
                    // none.
                    Current?.Dispose();
                    return new((Current = new(folder)).Folder, now);
                }
            );
    }

    /// <summary>
    /// For "old" this gives {"saves":[{"file":"old","text":"x"}]}. The text is no valid save, so an
    /// entry that was carried out would ruin the file it names.
    /// </summary>
    private static string JournalNaming(params string[] files) =>
        JsonConvert.SerializeObject(new { saves = files.Select(file => new { file, text = "x" }) });

    /// <summary>
    /// Previous generations and files set aside may come and go. Any other name counts as a save, a
    /// leftover temporary file included.
    /// </summary>
    private static bool IsSave(string name) =>
        !name.EndsWith(SafeFile.PreviousSuffix, StringComparison.Ordinal)
        && !name.EndsWith(DamagedFiles.Suffix, StringComparison.Ordinal);

    /// <summary>Has every write to the data folder fail, as a full disk would, until the returned action is run.</summary>
    /// <remarks>Permissions would not stop a test that runs as root; a file in a folder's place does.</remarks>
    private static Action RefuseWrites(string dataFolder)
    {
        // The levels stay in place so that the game can go on reading and playing them while its
        // saves are refused.
        var folders = Directory
            .GetDirectories(dataFolder)
            .Where(folder => Path.GetFileName(folder) != "levels")
            .ToList();
        var files = Directory.GetFiles(dataFolder).ToList();
        foreach (var folder in folders)
        {
            // With an empty file at the folder's name, a path below it can be neither opened nor
            // created. The real contents wait unchanged under .away.
            Directory.Move(folder, folder + ".away");
            File.WriteAllText(folder, "");
        }
        files.ForEach(RefusedWrites.Of);
        return () =>
        {
            files.ForEach(RefusedWrites.End);
            foreach (var folder in folders)
            {
                File.Delete(folder);
                Directory.Move(folder + ".away", folder);
            }
        };
    }
}
