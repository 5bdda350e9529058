using System.IO.Compression;
using Pellum.Engine;
using Pellum.MetaGame;

namespace Pellum.Game.Tests;

public sealed class LevelSourceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LevelSourceTests() => LevelStreamingAsset.LevelDirectoryValidator();

    private static string Published => LevelStreamingAsset.FolderOf(LevelType.Published);

    private static string Testable => LevelStreamingAsset.FolderOf(LevelType.Testable);

    public void Dispose()
    {
        LevelStreamingAsset.Write = Written;
        host.Dispose();
    }

    private static readonly Action<string, string> Written = LevelStreamingAsset.Write;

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
    private static void FillTheDiskAt(string name)
    {
        var isFull = false;
        LevelStreamingAsset.Write = (path, text) =>
        {
            isFull |= Path.GetFileName(path) == name;
            if (isFull)
                throw new IOException($"No space left on device : '{path}{SafeFile.TemporarySuffix}'", 28);
            Written(path, text);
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
    [InlineData("a link")]
    [InlineData("a pipe")]
    public void WhatStandsAtTheNotesNameIsSetAsideOnceAndTheLevelsUnpacked(string damage)
    {
        var outside = Path.Combine(Paths.Data, "outside.txt");
        File.WriteAllText(outside, "kept");
        File.Delete(Note);
        switch (damage)
        {
            case "a folder":
                Directory.CreateDirectory(Path.Combine(Note, "inside"));
                break;
            case "a link":
                File.CreateSymbolicLink(Note, outside);
                break;
            default:
                Garbling.MakePipe(Note);
                break;
        }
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
        FillTheDiskAt(full);
        var levels = new GenericLevelManager();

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

        LevelStreamingAsset.Write = Written;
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
        LevelStreamingAsset.Write = (path, text) =>
        {
            if (writes++ == writesBeforeTheKill)
            {
                // What a kill leaves of the file that it was writing.
                File.WriteAllText(path + SafeFile.TemporarySuffix, text[..(text.Length / 2)]);
                throw new OperationCanceledException("killed");
            }
            Written(path, text);
        };
        Assert.IsType<OperationCanceledException>(Record.Exception(GenericLevelManager.FirstTimeLevelCacheOpen));

        LevelStreamingAsset.Write = Written;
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

        LevelStreamingAsset.Extract(path, LevelType.Published);

        Assert.Equal(["a.json", "b.json", "c.json"], LevelStreamingAsset.FetchAllLevelNames(LevelType.Published));
        Assert.Equal(3, Directory.GetFiles(Paths.Data, "*.json", SearchOption.AllDirectories).Length);
    }

    [Theory]
    [InlineData(7, false, "0007_Plain")]
    [InlineData(7, true, "0007_Other_AB")]
    [InlineData(8, true, "8_Renamed")]
    [InlineData(1, false, null)]
    public void ALevelIsFoundByTheNumberInItsName(int number, bool isTestCase, string? expected)
    {
        LevelStreamingAsset.StoreLevelHash();
        foreach (
            var name in (string[])["0007_Plain", "0007_Other_AB", "8_Old", "8_Renamed", "intro_1", "99999999999_Huge"]
        )
            Save(name, name);
        File.SetLastWriteTimeUtc(Path.Combine(Published, "8_Old.json"), DateTime.UnixEpoch);

        var levels = new GenericLevelManager();

        Assert.Equal(expected, levels.GetLevelByIdMetaOrder(number, isTestCase)?.Name);
        Assert.Equal(2, levels.GetAmountOfLevelsInMeta());
        Assert.Contains(host.Logged, entry => entry.ToString().Contains("8_Old.json"));
    }

    [Fact]
    public void TheCacheTellsTheSetsApartAndNoticesASave()
    {
        LevelStreamingAsset.StoreLevelHash();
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

    [Theory]
    [InlineData("{\"level\": {")]
    [InlineData("valid, but without a move")]
    public void ALevelFileThatIsRefusedGivesWayToTheShippedOneWithOneWarning(string damage)
    {
        GenericLevelManager.FirstTimeLevelCacheOpen();
        var name = LevelStreamingAsset.FetchAllLevelNames(LevelType.Published)[0];
        var locked = TestLevels.Drawn(TestLevels.Open, moves: 0);
        File.WriteAllText(Path.Combine(Published, name), damage.StartsWith('{') ? damage : Json.Serialize(locked));
        var levels = new GenericLevelManager();

        for (var press = 0; press < 3; press++, levels.ClearCachedLevel())
            Assert.True(levels.GetLevel(name, LevelType.Published).Level.Settings.MovesLimit > 0);
        Assert.Single(
            host.Logged,
            entry => entry.Message.Contains("the shipped one is played", StringComparison.Ordinal)
        );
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

    [Theory]
    [InlineData(Garbling.Pipe)]
    [InlineData(Garbling.Endless)]
    [InlineData(Garbling.Elsewhere)]
    public void ALevelFileThatIsNoPlainFileGivesWayToTheShippedOneWithoutWaitingOnIt(string damage)
    {
        GenericLevelManager.FirstTimeLevelCacheOpen();
        var name = LevelStreamingAsset.FetchAllLevelNames(LevelType.Published)[0];
        Garbling.Garble(Path.Combine(Published, name), damage);
        var outside = Garbling.OutsideNow();
        var levels = new GenericLevelManager();

        for (var press = 0; press < 3; press++, levels.ClearCachedLevel())
            Assert.True(levels.GetLevel(name, LevelType.Published).Level.Settings.MovesLimit > 0);
        Assert.Single(
            host.Logged,
            entry => entry.Message.Contains("the shipped one is played", StringComparison.Ordinal)
        );
        Assert.True(Garbling.IsOutsideUntouched(outside));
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

    private static void Save(string file, string name, LevelType levelType = LevelType.Published)
    {
        var document = TestLevels.Drawn(TestLevels.Open);
        document.Name = name;
        LevelStreamingAsset.SaveLevelToStreamingAssets(file, Json.Serialize(document), levelType);
    }
}
