using System.IO.Compression;
using Pellum.Engine;
using Pellum.Items;
using Pellum.MetaGame;

namespace Pellum.Game.Tests;

public sealed class LevelSourceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LevelSourceTests() => LevelStreamingAsset.LevelDirectoryValidator();

    private static string Published => LevelStreamingAsset.FolderOf(LevelType.Published);

    private static string Testable => LevelStreamingAsset.FolderOf(LevelType.Testable);

    public void Dispose() => host.Dispose();

    /// <summary>What the shipped archives hold, by the folder that each set is unpacked into.</summary>
    private static Dictionary<string, string> Shipped()
    {
        Dictionary<string, string> files = [];
        foreach (var levelType in Enum.GetValues<LevelType>())
        foreach (var name in LevelStreamingAsset.ShippedNames(levelType))
            files[Path.Combine(LevelStreamingAsset.FolderOf(levelType), name)] = LevelStreamingAsset.GetShippedLevel(
                levelType,
                name
            )!;
        return files;
    }

    private static string[] FilesUnpacked() =>
        Directory.GetFiles(LevelStreamingAsset.PathToExtractionDir, "*", SearchOption.AllDirectories);

    private static string Note => Path.Combine(LevelStreamingAsset.PathToExtractionDir, "lvlPubHash.txt");

    /// <summary>Has every write of the unpacking fail from the first to a file of this name on, as a full disk does.</summary>
    private static Action<string, string> FullDiskAt(string name)
    {
        var isFull = false;
        return (path, text) =>
        {
            isFull |= Path.GetFileName(path) == name;
            if (isFull)
                throw new IOException($"No space left on device : '{path}{SafeFile.TemporarySuffix}'", 28);
            LevelStreamingAsset.WriteFile(path, text);
        };
    }

    [Fact]
    public void TheShippedLevelsAreUnpackedOnceAndAgainAfterAnUpdate()
    {
        GenericLevelManager.FirstTimeLevelCacheOpen();
        var first = Directory.GetFiles(Published)[0];
        File.Delete(first);

        GenericLevelManager.FirstTimeLevelCacheOpen();
        Assert.False(File.Exists(first));

        File.WriteAllText(Path.Combine(LevelStreamingAsset.PathToExtractionDir, "lvlPubHash.txt"), "an older build");
        GenericLevelManager.FirstTimeLevelCacheOpen();
        Assert.True(File.Exists(first));
    }

    [Fact]
    public void AFailedUnpackingIsRepeated()
    {
        using var shipped = ZipFile.OpenRead(LevelStreamingAsset.PathToBundledLevelsPublished);
        var obstacle = Path.Combine(Published, shipped.Entries[^1].Name);
        RefusedWrites.Of(obstacle);
        var levels = new GenericLevelManager();

        Assert.True(levels.GetLevelByIdMetaOrder(1, isTestCase: false)?.Level.Settings.MovesLimit > 0);
        Assert.Single(host.Logged, entry => entry.Level == LogLevel.Warning);
        RefusedWrites.End(obstacle);
        GenericLevelManager.FirstTimeLevelCacheOpen();
        Assert.Equal(shipped.Entries.Count, Directory.GetFiles(Published).Length);
    }

    /// <summary>
    /// What stands at the name of the note of what was unpacked, and is no file of the game's, is set aside once: the
    /// levels are unpacked whole, and the next launch finds them so, without a word.
    /// </summary>
    [Theory]
    [InlineData("a folder")]
    [RowNeeding(Need.Links, "a link")]
    [RowNeeding(Need.Unix, "a pipe")]
    public void WhatStandsAtTheNotesNameIsSetAsideOnceAndTheLevelsUnpacked(string damage)
    {
        var outside = Path.Combine(Paths.Data, "outside.txt");
        File.WriteAllText(outside, "kept");
        File.Delete(Note);
        PutInTheWay(Note, damage, outside);
        var shipped = Shipped();

        GenericLevelManager.FirstTimeLevelCacheOpen();
        var warning = Assert.Single(host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Contains("It is kept as lvlPubHash.txt.corrupt.", warning.Message);
        Assert.Equal(File.ReadAllText(LevelStreamingAsset.PathToBundledLevelsHash), File.ReadAllText(Note));
        Assert.All(shipped, level => Assert.Equal(level.Value, File.ReadAllText(level.Key)));
        Assert.Equal("kept", File.ReadAllText(outside));

        GenericLevelManager.FirstTimeLevelCacheOpen();
        Assert.Single(host.Logged, entry => entry.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// A disk with room for the saves but not for the levels: the levels play from the shipped archives, the room is left
    /// to the saves, and a later launch with room unpacks them whole.
    /// </summary>
    [Theory]
    [InlineData("0001_FirstServing_AB.json")]
    [InlineData("0043_JuiceBar.json")]
    [InlineData("Ice.json")]
    [InlineData("lvlPubHash.txt")]
    public void LevelsThatTheDiskHasNoRoomForArePlayedFromTheShippedArchivesUntilALaunchWithRoom(string full)
    {
        var shipped = Shipped();
        var levels = new GenericLevelManager(FullDiskAt(full));

        var count = levels.GetAmountOfLevelsInMeta();
        foreach (var number in (int[])[1, count / 2, count])
            Assert.True(levels.GetLevelByIdMetaOrder(number, isTestCase: false)?.Level.Settings.MovesLimit > 0);
        Assert.True(levels.GetLevelByIdMetaOrder(1, isTestCase: true)?.Level.Settings.MovesLimit > 0);
        Assert.True(levels.GetLevel("Ice.json", LevelType.Testable).Level.Settings.MovesLimit > 0);
        Assert.Equal(
            LevelStreamingAsset.ShippedNames(LevelType.Published).Order(StringComparer.Ordinal),
            levels.GetJsonLevels(LevelType.Published)
        );
        var warning = Assert.Single(host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Contains("No space left on device", warning.Message);
        Assert.Empty(FilesUnpacked());

        levels = new GenericLevelManager();

        Assert.Equal(shipped, FilesUnpacked().Where(path => path != Note).ToDictionary(path => path, File.ReadAllText));
        Assert.True(File.Exists(Note));
        Assert.Equal(count, levels.GetAmountOfLevelsInMeta());
        Assert.Single(host.Logged, entry => entry.Level >= LogLevel.Warning);
    }

    /// <summary>A run killed while it unpacks, after levels or their folders were lost or the game was updated.</summary>
    [Theory]
    [InlineData("published", 10)]
    [InlineData("testable", 5)]
    [InlineData("levels", 70)]
    [InlineData("an older build", 30)]
    public void AnUnpackingCutShortIsDoneAgainWhole(string lost, int writesBeforeTheKill)
    {
        var shipped = Shipped();
        GenericLevelManager.FirstTimeLevelCacheOpen();
        if (lost == "an older build")
            File.WriteAllText(Note, lost);
        else
            Directory.Delete(Path.Combine(Paths.Data, lost == "levels" ? lost : Path.Combine("levels", lost)), true);

        var writes = 0;
        void KilledAfterSome(string path, string text)
        {
            if (writes++ == writesBeforeTheKill)
            {
                // What a kill leaves of the file that it was writing.
                File.WriteAllText(path + SafeFile.TemporarySuffix, text[..(text.Length / 2)]);
                throw new OperationCanceledException("killed");
            }
            LevelStreamingAsset.WriteFile(path, text);
        }
        Assert.IsType<OperationCanceledException>(
            Record.Exception(() => LevelStreamingAsset.UnpackUnlessWhole(KilledAfterSome))
        );

        GenericLevelManager.FirstTimeLevelCacheOpen();

        Assert.Equal(shipped, FilesUnpacked().Where(path => path != Note).ToDictionary(path => path, File.ReadAllText));
        Assert.Equal(File.ReadAllText(LevelStreamingAsset.PathToBundledLevelsHash), File.ReadAllText(Note));
    }

    [Fact]
    public void NoEntryOfAnArchiveLeavesTheLevelFolder()
    {
        var path = Path.Combine(Paths.Data, "odd.zip");
        using (var archive = ZipFile.Open(path, ZipArchiveMode.Create))
            foreach (var name in (string[])["deep/", "deep/a.json", "../../b.json", @"..\..\c.json", "deep/.."])
                archive.CreateEntry(name);

        var unpacked = LevelStreamingAsset
            .Entries(path)
            .Select(entry => LevelStreamingAsset.PathOf(LevelType.Published, entry.Name));

        Assert.Equal(["a.json", "b.json", "c.json"], unpacked.Select(Path.GetFileName));
        Assert.All(unpacked, file => Assert.Equal(Published, Path.GetDirectoryName(file)));
    }

    [Theory]
    [InlineData(107, false, "0107_Plain")]
    [InlineData(107, true, "0107_Other_AB")]
    [InlineData(108, true, "108_Renamed")]
    [InlineData(106, false, null)]
    public void ALevelIsFoundByTheNumberInItsName(int number, bool isTestCase, string? expected)
    {
        var shipped = new GenericLevelManager().GetAmountOfLevelsInMeta();
        foreach (
            var name in (string[])
                ["0107_Plain", "0107_Other_AB", "108_Old", "108_Renamed", "intro_7", "99999999999_Huge"]
        )
            Save(name, name);
        File.SetLastWriteTimeUtc(Path.Combine(Published, "108_Old.json"), DateTime.UnixEpoch);

        var levels = new GenericLevelManager();

        Assert.Equal(expected, levels.GetLevelByIdMetaOrder(number, isTestCase)?.Name);
        Assert.Equal(shipped + 2, levels.GetAmountOfLevelsInMeta());
        Assert.Contains(host.Logged, entry => entry.ToString().Contains("108_Old.json"));
    }

    [Fact]
    public void TheCacheTellsTheSetsApartAndNoticesASave()
    {
        GenericLevelManager.FirstTimeLevelCacheOpen();
        Save("twin", "published");
        Save("twin", "testable", LevelType.Testable);
        var levels = new GenericLevelManager();

        Assert.Equal("published", levels.GetLevel("twin.json", LevelType.Published).Name);
        var testable = levels.GetLevel("twin.json", LevelType.Testable);
        Assert.Equal("testable", testable.Name);
        Assert.Same(testable, levels.GetLevel("twin.json", LevelType.Testable));

        Save("twin", "edited", LevelType.Testable);
        Assert.Equal("edited", levels.GetLevel("twin.json", LevelType.Testable).Name);
    }

    /// <summary>
    /// Damage at the name of a level that the game unpacked, whether the file cannot be read or the validator refuses it:
    /// the shipped level plays, what stood there is kept aside with one warning and the shipped file is written in its
    /// place, and the next launch plays that without a word. A link is set aside as itself, and what it led to is left as
    /// it was; so is an older file of the level, which the game did not unpack.
    /// </summary>
    [Theory]
    [InlineData("{\"level\": {", false)]
    [InlineData("valid, but without a move", false)]
    [InlineData(Garbling.RandomBytes, false)]
    [RowNeeding(Need.Unix, Garbling.Pipe, false)]
    [RowNeeding(Need.Unix | Need.Links, Garbling.Endless, false)]
    [RowNeeding(Need.Links, Garbling.Elsewhere, false)]
    [RowNeeding(Need.Unix, Garbling.Pipe, true)]
    [InlineData("valid, but without a move", true)]
    public void DamageAtTheNameOfAnUnpackedLevelIsSetAsideOnceAndTheShippedOnePutBack(string damage, bool hasOlderFile)
    {
        GenericLevelManager.FirstTimeLevelCacheOpen();
        var file = Directory.GetFiles(Published, "0027_*.json").Single();
        var shipped = File.ReadAllText(file);
        var older = Path.Combine(Published, "0027_Older.json");
        if (hasOlderFile)
        {
            Save("0027_Older", "older");
            File.SetLastWriteTimeUtc(older, DateTime.UnixEpoch);
        }
        var olderText = hasOlderFile ? File.ReadAllText(older) : null;
        if (damage.StartsWith('{'))
            File.WriteAllText(file, damage);
        else if (damage.StartsWith("valid", StringComparison.Ordinal))
            File.WriteAllText(file, Json.Serialize(TestLevels.Drawn(TestLevels.Open, moves: 0)));
        else
            Garbling.Garble(file, damage);
        var outside = Garbling.OutsideNow();
        var played = Json.Serialize(GenericLevelManager.ConvertLevel(shipped));
        // The older file is told of at every launch, which is no part of the damage; the copy set aside is no level.
        List<LogEntry> Warnings() =>
            [
                .. host.Logged.Where(entry =>
                    entry.Level >= LogLevel.Warning && !entry.Message.EndsWith("instead of 0027_Older.json.")
                ),
            ];

        var levels = new GenericLevelManager();
        for (var press = 0; press < 3; press++, levels.ClearCachedLevel())
            Assert.Equal(played, Json.Serialize(levels.GetLevelByIdMetaOrder(27, isTestCase: false)));
        var warning = Assert.Single(Warnings());
        var name = Path.GetFileName(file);
        Assert.Contains($"{name} is damaged, and the shipped one is played", warning.Message);
        Assert.Contains($"It is kept as {name}.corrupt.", warning.Message);
        Assert.Equal(shipped, File.ReadAllText(file));
        Assert.False(SafeFile.IsLink(file));
        Assert.True(Path.Exists(file + ".corrupt") || SafeFile.IsLink(file + ".corrupt"));
        Assert.True(Garbling.IsOutsideUntouched(outside));
        Assert.Equal(olderText, hasOlderFile ? File.ReadAllText(older) : null);

        levels = new GenericLevelManager();
        Assert.Equal(played, Json.Serialize(levels.GetLevelByIdMetaOrder(27, isTestCase: false)));
        Assert.Single(Warnings());
        Assert.False(Path.Exists(file + ".corrupt.2"));
        Assert.DoesNotContain(levels.GetJsonLevels(LevelType.Published), level => level.Contains(".corrupt"));
    }

    /// <summary>
    /// A disk that takes the damage aside but refuses the shipped file: the level plays from the archive with one warning
    /// that says so, the damage is kept, and the next launch unpacks the levels again without a word.
    /// </summary>
    [Fact]
    public void ALevelFileThatCannotBePutBackIsUnpackedAtTheNextLaunch()
    {
        GenericLevelManager.FirstTimeLevelCacheOpen();
        var file = Directory.GetFiles(Published, "0027_*.json").Single();
        var shipped = File.ReadAllText(file);
        File.WriteAllText(file, "{");
        RefusedWrites.Of(file);

        var levels = new GenericLevelManager();
        Assert.True(levels.GetLevelByIdMetaOrder(27, isTestCase: false)?.Level.Settings.MovesLimit > 0);
        var warning = Assert.Single(host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Contains("the disk refused the shipped one", warning.Message, StringComparison.OrdinalIgnoreCase);
        Assert.Equal("{", File.ReadAllText(file + ".corrupt"));
        Assert.False(File.Exists(Note));

        RefusedWrites.End(file);
        levels = new GenericLevelManager();
        Assert.True(levels.GetLevelByIdMetaOrder(27, isTestCase: false)?.Level.Settings.MovesLimit > 0);
        Assert.Equal(shipped, File.ReadAllText(file));
        Assert.Single(host.Logged, entry => entry.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData("{\"level\": {", "0003_Zzz.json")]
    [InlineData("valid, but without a move", "0003_Zzz.json")]
    [InlineData("{\"level\": {", "0003_Zzz.json", "0003_Older.json")]
    public void ASecondFileOfALevelThatIsRefusedGivesWayToAnotherWithOneWarning(string damage, params string[] refused)
    {
        GenericLevelManager.FirstTimeLevelCacheOpen();
        var shipped = LevelStreamingAsset
            .FetchAllLevelNames(LevelType.Published)
            .First(name => name.StartsWith("0003_"));
        var locked = TestLevels.Drawn(TestLevels.Open, moves: 0);
        var writtenAt = DateTime.UtcNow.AddHours(1);
        foreach (var name in refused)
        {
            var path = Path.Combine(Published, name);
            File.WriteAllText(path, damage.StartsWith('{') ? damage : Json.Serialize(locked));
            File.SetLastWriteTimeUtc(path, writtenAt = writtenAt.AddMinutes(-1));
        }
        if (refused.Length > 1)
            File.Delete(Path.Combine(Published, shipped));
        var levels = new GenericLevelManager();

        for (var press = 0; press < 3; press++, levels.ClearCachedLevel())
            Assert.True(levels.GetLevelByIdMetaOrder(3, isTestCase: false)?.Level.Settings.MovesLimit > 0);
        var warning = Assert.Single(
            host.Logged,
            entry => entry.Level == LogLevel.Warning && entry.Message.Contains("is damaged", StringComparison.Ordinal)
        );
        Assert.Contains(refused.Length > 1 ? $"the shipped {shipped}" : shipped, warning.Message);
        // A file that the game did not unpack is not the game's to move.
        Assert.All(refused, name => Assert.True(File.Exists(Path.Combine(Published, name))));
        Assert.Empty(Directory.GetFiles(Published, "*" + DamagedFiles.Suffix + "*"));
    }

    [Fact]
    public void AFileWhoseNameNoLevelCanHaveIsLeftOutWithAWarning()
    {
        GenericLevelManager.FirstTimeLevelCacheOpen();
        // The same names as the level editor's downloads are refused, whose names are given without ".json".
        string[] odd =
        [
            "0003_Zzz\n.json",
            "0003_Zzz.json ",
            " 0003_Zzz.json",
            "0003_Zzz.",
            "0003_Zzz .json",
            "0003_Z..zz.json",
            $"0003_{new string('z', 96)}.json",
        ];
        foreach (var name in odd)
            File.WriteAllText(Path.Combine(Published, name), "{");
        var levels = new GenericLevelManager();

        Assert.True(levels.GetLevelByIdMetaOrder(3, isTestCase: false)?.Level.Settings.MovesLimit > 0);
        Assert.DoesNotContain(levels.GetJsonLevels(LevelType.Published), odd.Contains);
        Assert.Equal(odd.Length, host.Logged.Count(entry => entry.Message.Contains("no level can have")));
    }

    [Fact]
    public void AFileInPlaceOfTheLevelFolderIsLeftAndTheShippedLevelsArePlayed()
    {
        GenericLevelManager.FirstTimeLevelCacheOpen();
        Directory.Delete(Published, recursive: true);
        File.WriteAllText(Published, "not a folder");
        File.Delete(Path.Combine(LevelStreamingAsset.PathToExtractionDir, "lvlPubHash.txt"));

        var levels = new GenericLevelManager();

        using var shipped = ZipFile.OpenRead(LevelStreamingAsset.PathToBundledLevelsPublished);
        Assert.Equal(
            shipped.Entries.Select(entry => entry.Name).Order(StringComparer.Ordinal),
            LevelStreamingAsset.FetchAllLevelNames(LevelType.Published)
        );
        Assert.True(levels.GetLevelByIdMetaOrder(1, isTestCase: false)?.Level.Settings.MovesLimit > 0);
        Assert.Single(
            host.Logged,
            entry => entry.Message.Contains("shipped levels are played", StringComparison.Ordinal)
        );
        Assert.Equal("not a folder", File.ReadAllText(Published));
        // Once the folder can be made again, the levels are unpacked into it.
        File.Delete(Published);
        GenericLevelManager.FirstTimeLevelCacheOpen();
        Assert.Equal(shipped.Entries.Count, Directory.GetFiles(Published).Length);
    }

    /// <summary>
    /// A level file that the unpacked folder lost, or that something else stands in place of, while the note of what was
    /// unpacked stays: the cap on the levels won is what the game ships, the level plays from the shipped archive with
    /// one warning, what stood in its place is kept aside, and the next unpacking puts the file back without a word.
    /// </summary>
    [Theory]
    [InlineData("missing", 20)]
    [InlineData("a folder", 20)]
    [RowNeeding(Need.Links, "a link", 20)]
    [InlineData("missing", 1)]
    [InlineData("every file missing", 20)]
    public void ALevelFileThatTheFolderLostPlaysFromTheArchiveAndIsUnpackedAgain(string loss, int number)
    {
        GenericLevelManager.FirstTimeLevelCacheOpen();
        var cap = new GenericLevelManager().MostOf(PellumItemType.PellumLevelProgression);
        var file = Directory.GetFiles(Published, $"{number:0000}_*.json").Single(path => !path.EndsWith("_AB.json"));
        var shipped = File.ReadAllText(file);
        var outside = Directory.CreateDirectory(Path.Combine(Paths.Data, "outside")).FullName;
        File.Delete(file);
        if (loss == "every file missing")
            Array.ForEach(Directory.GetFiles(Published), File.Delete);
        else
            PutInTheWay(file, loss, outside);

        var levels = new GenericLevelManager();
        Assert.Equal(cap, levels.MostOf(PellumItemType.PellumLevelProgression));
        for (var press = 0; press < 3; press++, levels.ClearCachedLevel())
            Assert.Equal(
                Json.Serialize(GenericLevelManager.ConvertLevel(shipped)),
                Json.Serialize(levels.GetLevelByIdMetaOrder(number, isTestCase: false))
            );
        var warning = Assert.Single(host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Contains(Path.GetFileName(file), warning.Message);

        levels = new GenericLevelManager();
        Assert.Single(host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Equal(shipped, File.ReadAllText(file));
        Assert.Equal(cap, levels.MostOf(PellumItemType.PellumLevelProgression));
        Assert.Equal(
            loss is "a folder" or "a link",
            Path.Exists(file + ".corrupt") || SafeFile.IsLink(file + ".corrupt")
        );
        Assert.Empty(Directory.GetFileSystemEntries(outside));
    }

    /// <summary>Puts what is no file of the game's at a name: a folder, a link to something outside, or a pipe.</summary>
    private static void PutInTheWay(string path, string thing, string outside)
    {
        switch (thing)
        {
            case "a folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "a link":
                File.CreateSymbolicLink(path, outside);
                break;
            case "a pipe":
                Garbling.MakePipe(path);
                break;
        }
    }

    private static void Save(string file, string name, LevelType levelType = LevelType.Published)
    {
        var document = TestLevels.Drawn(TestLevels.Open);
        document.Name = name;
        LevelStreamingAsset.SaveLevelToStreamingAssets(file, Json.Serialize(document), levelType);
    }
}
