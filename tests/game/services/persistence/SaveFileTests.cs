using Pellum.Engine;
using Pellum.Items;
using Pellum.Shared;

namespace Pellum.Game.Tests;

public sealed class SaveFileTests : ServiceTests
{
    private static readonly string[] Files =
    [
        "inventory.json",
        "LifeProvider.json",
        "BoosterProvider.json",
        "BoosterSeedingProvider.json",
        "SeedInfo.json",
        "feature-toggles.json",
        "BadgeProvider.json",
        "RetentionServiceData.json",
        "kv_store",
    ];

    private string VersionPath => Path.Combine(Game.DataFolder, "saveDataVersion.json");

    [Fact]
    public void SavesKeepTheirBytes()
    {
        Game.Host.Clock.Advance(new DateTimeOffset(2030, 1, 2, 0, 0, 0, TimeSpan.Zero) - Game.Host.Clock.GetUtcNow());
        MakeProgress();

        void Check(string file, string json) =>
            Assert.Equal(System.Text.Encoding.ASCII.GetBytes(json + "\n"), File.ReadAllBytes(Game.SavePath(file)));
        Check(
            "inventory.json",
            """{"Items":[{"ItemType":97011,"Amount":0,"Level":0},{"ItemType":95002,"Amount":70,"Level":0}]}"""
        );
        Check(
            "LifeProvider.json",
            """{"lifeAmount":4,"regenTimeInSeconds":900,"nextLifeRegen":"2030-01-02T00:15:00Z"}"""
        );
        Check(
            "BoosterProvider.json",
            """{"boosters":{"PellumUnlimitedPreGameBoosterBomb":{"Conf":{"ItemType":97011,"IsTimeLimited":true,"UnlocksAtLevel":14,"ProductName":""},"ExpirationDate":"2030-01-02T01:00:00Z","IsActive":true}}}"""
        );
        Check("SeedInfo.json", """{"seeded":true}""");
        Check("feature-toggles.json", """{"featureToggles":{"Meta":false}}""");
        Check("RetentionServiceData.json", """{"installDate":1893488400}""");
        Check("kv_store", """{"dictionary":{"a":"True"}}""");
        Assert.Contains("\"Cash\":false,", File.ReadAllText(Game.SavePath("BoosterSeedingProvider.json")));
        Assert.EndsWith(",\"TruckBadge\":true}}\n", File.ReadAllText(Game.SavePath("BadgeProvider.json")));
        Assert.Equal("1\n", File.ReadAllText(VersionPath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Items\":[{\"ItemTy")]
    [InlineData("\0\0\0\0")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{}")]
    [InlineData(
        """{"Items":[null],"boosters":{"Cash":{}},"given":null,"lifeAmount":1e99,"installDate":9000000000000000000,"seeded":"x"}"""
    )]
    [InlineData(Garbling.RandomBytes)]
    [InlineData(Garbling.Huge)]
    [InlineData(Garbling.Folder)]
    [RowNeeding(Need.Unix, Garbling.Pipe)]
    [RowNeeding(Need.Unix | Need.Links, Garbling.Endless)]
    [RowNeeding(Need.Links, Garbling.Elsewhere)]
    public void AnyOneDamagedSaveCostsAtMostItsLastChange(string damage)
    {
        MakeProgress();
        var outside = Garbling.OutsideNow();
        var sound = Files.ToDictionary(file => file, file => File.ReadAllText(Game.SavePath(file)));

        foreach (var damaged in Files)
        {
            Game.Restart(whileClosed: () => Damage(Game.SavePath(damaged), damage));

            Assert.NotNull(Game.Get<IInventoryProvider>().GetItem(PellumItemType.Cash));
            foreach (var other in Files.Except(damaged == "SeedInfo.json" ? [damaged, "inventory.json"] : [damaged]))
                Assert.Equal(sound[other], File.ReadAllText(Game.SavePath(other)));
            // The inventory's last change took the cash from 60 to 70; the others held what they hold now before theirs.
            Assert.Equal(damaged == "inventory.json" ? 60 : 70, Amount(PellumItemType.Cash));
            Assert.Empty(Game.Host.Errors);

            // What was recovered is written back: the next launch finds it without a word.
            Assert.True(Game.Host.Logged.Count(entry => entry.Level == LogLevel.Warning) <= 1);
            Game.Restart();
            Assert.Equal(damaged == "inventory.json" ? 60 : 70, Amount(PellumItemType.Cash));
            Assert.DoesNotContain(Game.Host.Logged, entry => entry.Level == LogLevel.Warning);

            Garbling.Clear(Game.SavePath(damaged) + ".corrupt");
            File.WriteAllText(Game.SavePath(damaged), sound[damaged]);
        }
        // What the links led to holds what it held: the sound copies of the files that they stood for.
        var ledTo = Garbling.OutsideNow().Keys.Except(outside.Keys).Select(File.ReadAllText);
        Assert.True(Garbling.IsOutsideUntouched(outside));
        Assert.Equal(damage == Garbling.Elsewhere ? Files.Length : 0, ledTo.Count(sound.ContainsValue));
    }

    [Fact]
    public void AFileWithoutAGenerationBeforeItStartsAfreshAndIsSetAside()
    {
        SetCash(70);
        var inventory = Game.SavePath("inventory.json");
        File.Delete(inventory + SafeFile.PreviousSuffix);

        Game.Restart(whileClosed: () => File.WriteAllText(inventory, "[1]"));

        Assert.Equal(0, Amount(PellumItemType.Cash));
        Assert.Equal("[1]", File.ReadAllText(inventory + ".corrupt"));
    }

    /// <summary>
    /// A save missing beside a previous generation that is damaged too starts afresh, and says so: the generation is kept,
    /// for the next write would replace it.
    /// </summary>
    [Fact]
    public void AFileMissingBesideADamagedGenerationStartsAfreshAndKeepsIt()
    {
        SetCash(70);
        var inventory = Game.SavePath("inventory.json");

        Game.Restart(whileClosed: () =>
        {
            File.Delete(inventory);
            File.WriteAllText(inventory + SafeFile.PreviousSuffix, "[1]");
        });
        SetCash(80);
        SetCash(90);

        Assert.Equal("[1]", File.ReadAllText(inventory + SafeFile.PreviousSuffix + DamagedFiles.Suffix));
        Assert.Contains(
            "inventory.json.previous.corrupt",
            Assert.Single(Game.Host.Logged, entry => entry.Level >= LogLevel.Warning).Message
        );
    }

    [Fact]
    public void AGenerationIsKeptForEveryFileThatAStepWritesAndGoesWithItsFile()
    {
        SetCash(60);
        using (Game.Get<ILocalPersister>().SaveTogether())
        {
            SetCash(70);
            Lives.UseLife(1, 1);
        }
        Game.Restart(whileClosed: () => Garbling.Garble(Game.SavePath("inventory.json"), Garbling.Nulls));
        Assert.Equal(60, Amount(PellumItemType.Cash));

        Game.Get<ILocalPersister>().DeleteAllData();
        Assert.Equal(
            ["inventory.json.corrupt"],
            Directory.GetFiles(Game.SavePath(""), "*.json*").Select(Path.GetFileName)
        );
    }

    private static void Damage(string path, string damage)
    {
        if (Garbling.Ways.Contains(damage))
            Garbling.Garble(path, damage);
        else
            File.WriteAllText(path, damage);
    }

    [Fact]
    public void StartUpGoesOnWhenNothingCanBeWritten()
    {
        Lives.UseLife(1, 1);
        Game.Restart(
            secondsClosed: 1000,
            whileClosed: () =>
            {
                foreach (var file in Files.Except(["LifeProvider.json"]))
                    File.Delete(Game.SavePath(file));
                File.WriteAllText(VersionPath, "");
                BlockWrites([VersionPath, .. Files.Select(Game.SavePath)]);
            }
        );

        Assert.Equal(5, LifeCount);
        Assert.NotNull(Game.Get<IInventoryProvider>().GetItem(PellumItemType.Cash));
        Assert.True(Game.Get<IFeatureToggleService>().IsEnabled(FeatureToggles.Meta));
        Assert.Empty(Game.Host.Errors);
    }

    public static TheoryData<string> Refusals => ["a blocked file", "a file in the folder's place", "no folder"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ADiskThatRefusesDuringPlayCostsNothingOnceItWritesAgain(string refusal)
    {
        MakeProgress();
        var folder = Game.SavePath("");
        var stored = Files.ToDictionary(file => file, file => File.ReadAllText(Game.SavePath(file)));
        var (refuse, recover) = refusal switch
        {
            "a blocked file" => (() => BlockWrites(Files.Select(Game.SavePath)), () => Unblock(Files)),
            "a file in the folder's place" => (
                () =>
                {
                    Directory.Move(folder, folder + ".away");
                    File.WriteAllText(folder.TrimEnd('/'), "");
                },
                () =>
                {
                    File.Delete(folder.TrimEnd('/'));
                    Directory.Move(folder + ".away", folder);
                }
            ),
            _ => ((Action)(() => Directory.Delete(folder, recursive: true)), (Action)(() => { })),
        };

        refuse();
        SetCash(20);
        Lives.UseLife(1, 1);
        SetCash(30);
        Assert.Equal(30, Amount(PellumItemType.Cash));
        recover();
        if (refusal != "no folder")
            Assert.Equal(stored, Files.ToDictionary(file => file, file => File.ReadAllText(Game.SavePath(file))));
        Game.Get<IKeyValueStore>().SetBoolValue("b", true);
        Game.Get<IKeyValueStore>().SetBoolValue("c", true);

        // Said once, and in every log, as the warning was.
        Assert.Equal(
            refusal == "no folder" ? 0 : 1,
            Game.Host.Logged.Count(entry => entry.Message == NoRoom.SavedAgain && NoRoom.IsToldAsInformation(entry))
        );
        var warnings = Game.Host.Logged.Where(entry => entry.Level == LogLevel.Warning).ToList();
        Game.Restart();
        Assert.Equal((30, 3), (Amount(PellumItemType.Cash), LifeCount));
        Assert.True(Game.Get<IKeyValueStore>().GetBoolValue("a", false));
        Assert.NotNull(Game.Get<IBoosterService>().GetActiveBooster(PellumItemType.PellumUnlimitedPreGameBoosterBomb));
        Assert.False(Game.Get<IFeatureToggleService>().IsEnabled(FeatureToggles.Meta));
        Assert.Equal(refusal == "no folder" ? 0 : 1, warnings.Count);
        Assert.Empty(Game.Host.Errors);
    }

    /// <summary>
    /// What a refusing disk left owed is written by itself within seconds of the disk taking writes again, with no
    /// further change of the player's: the notice goes, that is said once, and a kill then loses nothing.
    /// </summary>
    [Fact]
    public void SavesOwedLandByThemselvesOnceTheDiskWritesAgain()
    {
        var persister = Game.Get<ILocalPersister>();
        BlockWrites(Game.SavePath("LifeProvider.json"));
        Lives.UseLife(1, 1);
        Lives.UseLife(1, 1);
        Game.Host.StepFor(10);
        Assert.NotNull(persister.Refusal);
        Assert.False(File.Exists(Game.SavePath("LifeProvider.json")));

        Unblock(["LifeProvider.json"]);
        Game.Host.StepUntil(() => persister.Refusal is null, timeoutSeconds: 15);
        Game.Host.StepFor(10);
        Assert.Single(Game.Host.Logged, entry => entry.Message == NoRoom.SavedAgain);
        Assert.Empty(Game.Host.Errors);
        var killed = Game.SavedFiles();
        Game.Restart(whileClosed: () => Game.PutBack(killed));

        Assert.Equal(3, LifeCount);
    }

    /// <summary>
    /// A version file that names an older format sets aside the saves written as its documents, those whose names end in
    /// ".json", each with its previous generation and what a write cut short left of it, in one folder. The key-value store
    /// and the cookery book have formats of their own, and stay as they are. A later move from the same format keeps what
    /// the first set aside.
    /// </summary>
    [Fact]
    public void AVersionChangeMovesTheDocumentsAsideTogetherAndLeavesTheStoreAndTheCookeryBook()
    {
        MakeProgress();
        Game.Get<IKeyValueStore>().SetBoolValue("b", true);
        File.WriteAllText(Game.SavePath("cookery_book"), "{}\n");
        var (before, staying) = (SavedGame(), Staying());
        Assert.Contains("inventory.json.previous", before.Keys);
        Assert.Contains("kv_store.previous", staying.Keys);

        // The format before the first; a later one than the build's would be damage.
        Game.Restart(whileClosed: () =>
        {
            File.WriteAllText(VersionPath, " 0 \n");
            File.WriteAllText(Game.SavePath("LifeProvider.json.tmp"), "{\"lifeAm");
        });

        Assert.Equal((0, 5), (Amount(PellumItemType.Cash), LifeCount));
        Assert.True(Game.Get<IKeyValueStore>().GetBoolValue("a", false));
        var firstMoved = new Dictionary<string, string>(before) { ["LifeProvider.json.tmp"] = "{\"lifeAm" };
        Assert.Equal(firstMoved, SavedGame("old/0"));
        Assert.Equal(staying, Staying());
        Assert.Equal("1\n", File.ReadAllText(VersionPath));
        var warning = Assert.Single(Game.Host.Logged, entry => entry.Level >= LogLevel.Warning).Message;
        Assert.Contains(Game.SavePath("old/0"), warning);

        SetCash(40);
        var later = SavedGame();
        Game.Restart(whileClosed: () => File.WriteAllText(VersionPath, "0\n"));
        Assert.Equal(later, SavedGame("old/0.2"));
        Assert.Equal(firstMoved, SavedGame("old/0"));
        Assert.Equal(0, Amount(PellumItemType.Cash));
        Assert.Equal(staying, Staying());
        Assert.Equal(["0", "0.2"], Directory.GetDirectories(Game.SavePath("old")).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// A journal of saves under way at a version change holds the old game's last step. What it holds for the saves that
    /// stay is theirs, also where the disk refuses it at that launch and it is written later; what it holds for the saves
    /// set aside goes with them, and never into the new game.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AJournalAtAVersionChangeKeepsItsStepForTheSavesThatStay(bool isRefusedAtLaunch)
    {
        SetCash(70);
        var step = Json.Serialize(
            new
            {
                saves = (PendingSave[])
                    [
                        new("kv_store", "{\"dictionary\":{\"step\":\"True\"}}\n"),
                        new("inventory.json", "{\"Items\":[{\"ItemType\":95002,\"Amount\":90,\"Level\":0}]}\n"),
                    ],
            }
        );

        Game.Restart(whileClosed: () =>
        {
            File.WriteAllText(Game.SavePath(SaveJournal.FileName), step);
            File.WriteAllText(VersionPath, "0\n");
            if (isRefusedAtLaunch)
                BlockWrites(Game.SavePath("kv_store"));
        });

        Assert.Equal(0, Amount(PellumItemType.Cash));
        Assert.True(Game.Get<IKeyValueStore>().GetBoolValue("step", false));
        // A journal that the refusal left behind is the new game's own, which the next save writes out.
        Assert.Equal(isRefusedAtLaunch, File.Exists(Game.SavePath(SaveJournal.FileName)));
        var old = Game.SavePath("old/0");
        Assert.Contains(
            isRefusedAtLaunch ? "\"Amount\":70" : "\"Amount\":90",
            File.ReadAllText(Path.Combine(old, "inventory.json"))
        );
        Assert.Equal(isRefusedAtLaunch, File.Exists(Path.Combine(old, SaveJournal.FileName)));
        Unblock(["kv_store"]);
        SetCash(5);

        Game.Restart();
        Assert.True(Game.Get<IKeyValueStore>().GetBoolValue("step", false));
        Assert.Equal(5, Amount(PellumItemType.Cash));
        Assert.Empty(Game.Host.Errors);
    }

    /// <summary>
    /// Whatever stands at a save's name at a version change moves as what it is with the other saves, into one folder,
    /// with one warning: a link as itself, where it leads left as it was. The new game's saves stay where they are.
    /// </summary>
    [Theory]
    [RowNeeding(Need.Links, "a link to a folder")]
    [RowNeeding(Need.Links, "a link to a file")]
    [RowNeeding(Need.Links, "a link to nothing")]
    [InlineData("a folder")]
    [RowNeeding(Need.Unix, "a pipe")]
    [RowNeeding(Need.AnotherUsersFile, "another user's file")]
    public void WhateverStandsAtASavesNameMovesAsItIsWithTheRest(string kind)
    {
        SetCash(70);
        using var outsideFolder = new TemporaryFolder("pellum-outside-");
        var outside = outsideFolder.Path;
        File.WriteAllText(Path.Combine(outside, "theirs"), "kept");
        var (name, what) = (Game.SavePath("VorraProgress.json"), "");
        var inventory = File.ReadAllText(Game.SavePath("inventory.json"));

        Game.Restart(whileClosed: () =>
        {
            Make(name, kind, outside);
            what = Kind(name);
            File.WriteAllText(VersionPath, "0\n");
        });

        var old = Game.SavePath("old/0");
        Assert.Equal([old], Directory.GetDirectories(Game.SavePath("old")));
        Assert.Equal(what, Kind(Path.Combine(old, "VorraProgress.json")));
        Assert.Equal(inventory, File.ReadAllText(Path.Combine(old, "inventory.json")));
        Assert.Contains(old, Assert.Single(Game.Host.Logged, entry => entry.Level >= LogLevel.Warning).Message);
        Assert.Equal(0, Amount(PellumItemType.Cash));

        SetCash(40);
        Game.Restart();
        Assert.Equal(40, Amount(PellumItemType.Cash));
        Assert.Equal([old], Directory.GetDirectories(Game.SavePath("old")));
        Assert.Equal(inventory, File.ReadAllText(Path.Combine(old, "inventory.json")));
        Assert.Equal(["theirs"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(outside, "theirs")));
        Assert.DoesNotContain(Game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
    }

    private static void Make(string path, string kind, string outside)
    {
        File.Delete(path);
        var target =
            kind == Garbling.LinkToFolder
                ? outside
                : Path.Combine(outside, kind == Garbling.LinkToFile ? "theirs" : "nothing");
        if (!Garbling.Put(path, kind, target))
            Assert.True(OtherUsers.MakeTheirs(path, "{}\n"));
    }

    /// <summary>
    /// A save that the disk will not let into the folder of old saves, such as another user's folder that the player may
    /// not write, is set aside beside its name as damage, with the same one warning, so that the new game never reads it.
    /// </summary>
    [FactNeeding(Need.Linux | Need.AnotherUsersFile)]
    public void ASaveThatCannotJoinTheOldSavesIsSetAsideBesideItsName()
    {
        SetCash(70);
        var name = Game.SavePath("VorraProgress.json");

        OtherUsers.AsAPlayer(() =>
            Game.Restart(whileClosed: () =>
            {
                Make(name, "a folder", outside: "");
                Own(name);
                File.WriteAllText(VersionPath, "0\n");
            })
        );

        var old = Game.SavePath("old/0");
        Assert.True(File.Exists(Path.Combine(old, "inventory.json")));
        Assert.True(Directory.Exists(Path.Combine(name + DamagedFiles.Suffix, "inside")));
        Assert.False(Path.Exists(name));
        var warning = Assert.Single(Game.Host.Logged, entry => entry.Level >= LogLevel.Warning).Message;
        Assert.Contains(old, warning);
        Assert.Contains("VorraProgress.json.corrupt", warning);
        Assert.Equal((0, "1\n"), (Amount(PellumItemType.Cash), File.ReadAllText(VersionPath)));
    }

    /// <summary>Gives the entry, a link not followed, to a user that is not the player.</summary>
    private static void Own(string path) => Assert.True(OtherUsers.Give(path));

    /// <summary>What stands at the name, as the system tells it, a link not followed.</summary>
    private static string Kind(string path) =>
        new FileInfo(path).LinkTarget is { } target ? $"a link to {target}"
        : Directory.Exists(path)
            ? $"a folder of {string.Join(", ", Directory.GetFileSystemEntries(path).Select(Path.GetFileName))}"
        : !FileFacts.IsPlain(path) ? "no plain file"
        : $"a file of {FileFacts.OwnerAndMode(path)} holding {File.ReadAllText(path)}";

    /// <summary>
    /// A move of the old saves that the disk refuses is told once, and waits for a later launch. Meanwhile the run neither
    /// reads nor writes a save: it plays a new game that is not kept, and says so, and every file of the save folder keeps
    /// its bytes, whatever the player does and however long the game waits for the disk. Once the disk lets it, the old
    /// game goes whole into one folder.
    /// </summary>
    [Fact]
    public void AMoveOfTheOldSavesThatTheDiskRefusesLeavesThemAsTheyWereUntilALaterLaunchMovesThemWhole()
    {
        MakeProgress();
        var old = Game.SavePath("old");
        var places = Enumerable
            .Range(1, DamagedFiles.MostKept)
            .Select(place => old + DamagedFiles.Suffix + (place == 1 ? "" : $".{place}"))
            .ToList();
        var before = new Dictionary<string, byte[]>();
        Game.Restart(whileClosed: () =>
        {
            File.WriteAllText(VersionPath, "0\n");
            // A file where the folder belongs, which cannot be set aside either.
            File.WriteAllText(old, "");
            places.ForEach(place => Directory.CreateDirectory(place));
            before = SavedBytes();
        });

        var persister = Game.Get<ILocalPersister>();
        Assert.Equal((0, 5), (Amount(PellumItemType.Cash), LifeCount));
        Assert.Contains(Game.SavePath(""), persister.HeldBack);
        Assert.Null(persister.Refusal);
        SetCash(80);
        Lives.UseLife(1, 1);
        Game.Get<IKeyValueStore>().SetBoolValue("b", true);
        using (persister.SaveTogether())
            SetCash(90);
        Game.Host.StepFor(5);
        persister.WriteWhatIsOwed();
        Assert.Equal(before, SavedBytes());
        Assert.Single(
            Game.Host.Logged,
            entry => entry.Message.StartsWith("Could not set the old saves aside", StringComparison.Ordinal)
        );

        Game.Restart(whileClosed: () =>
        {
            Assert.Equal(before, SavedBytes());
            File.Delete(old);
            places.ForEach(place => Directory.Delete(place));
        });
        Assert.Equal((0, 5), (Amount(PellumItemType.Cash), LifeCount));
        Assert.Null(Game.Get<ILocalPersister>().HeldBack);
        Assert.True(Game.Get<IKeyValueStore>().GetBoolValue("a", false));
        Assert.False(Game.Get<IKeyValueStore>().GetBoolValue("b", false));
        var moved = Directory
            .GetFiles(Path.Combine(old, "0"))
            .ToDictionary(path => Path.GetFileName(path)!, File.ReadAllBytes);
        var documents = before.Where(save =>
            save.Key != Path.GetFileName(VersionPath) && SaveNames.IsOfTheFormat(save.Key.Replace(".previous", ""))
        );
        Assert.Equal(documents.ToDictionary(), moved);
        Assert.Equal([Path.Combine(old, "0")], Directory.GetDirectories(old));
        Assert.Equal("1\n", File.ReadAllText(VersionPath));
    }

    /// <summary>Every file of the save folder, and the version file, with their bytes, by their names.</summary>
    private Dictionary<string, byte[]> SavedBytes() =>
        Directory
            .GetFiles(Game.SavePath(""))
            .Append(VersionPath)
            .ToDictionary(path => Path.GetFileName(path)!, File.ReadAllBytes);

    /// <summary>The saves that a version change sets aside, with their generations, as the folder holds them, by their names.</summary>
    private Dictionary<string, string> SavedGame(string folder = "") =>
        Directory
            .GetFiles(Game.SavePath(folder))
            .Where(path => !IsStaying(path))
            .ToDictionary(path => Path.GetFileName(path), File.ReadAllText);

    /// <summary>The key-value store and the cookery book, with their generations, which a version change leaves.</summary>
    private Dictionary<string, byte[]> Staying() =>
        Directory
            .GetFiles(Game.SavePath(""))
            .Where(IsStaying)
            .ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    private static bool IsStaying(string path) =>
        Path.GetFileName(path).StartsWith("kv_store", StringComparison.Ordinal)
        || Path.GetFileName(path).StartsWith("cookery_book", StringComparison.Ordinal);

    /// <summary>
    /// A version file that holds no number as the game writes it, or is missing, says nothing of the saves: every build
    /// writes one, so saves without it are this build's. None of them moves, and one warning tells of the file, which is
    /// written again; the next launch has nothing to tell. The version file keeps no previous generation: a file at that
    /// name is none of the game's.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("one")]
    [InlineData("-0")]
    [InlineData("+0")]
    [InlineData("00")]
    [InlineData("0x0")]
    [InlineData("missing")]
    [InlineData("missing beside a file at the name of a previous generation")]
    public void ADamagedOrMissingVersionFileMovesNothing(string damage)
    {
        SetCash(70);

        Game.Restart(whileClosed: () =>
        {
            if (damage.StartsWith("missing", StringComparison.Ordinal))
                File.Delete(VersionPath);
            else
                File.WriteAllText(VersionPath, damage);
            if (damage.Contains("previous", StringComparison.Ordinal))
                File.WriteAllText(VersionPath + SafeFile.PreviousSuffix, "0\n");
        });

        Assert.Equal(70, Amount(PellumItemType.Cash));
        Assert.Equal("1\n", File.ReadAllText(VersionPath));
        Assert.False(Directory.Exists(Game.SavePath("old")));
        Assert.Contains(VersionPath, Assert.Single(Game.Host.Logged, entry => entry.Level >= LogLevel.Warning).Message);

        SetCash(80);
        Game.Restart();
        Assert.Equal(80, Amount(PellumItemType.Cash));
        Assert.DoesNotContain(Game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
    }

    /// <summary>A first launch has no version file and no saves: it writes the file, and has nothing to tell.</summary>
    [Fact]
    public void AFirstLaunchWritesTheVersionFileWithoutAWord()
    {
        Assert.Equal("1\n", File.ReadAllText(VersionPath));
        Assert.DoesNotContain(Game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.False(Directory.Exists(Game.SavePath("old")));
    }

    [Fact]
    public void AVersionThatCouldNotBeWrittenIsWrittenWithTheNextSave()
    {
        Game.Restart(whileClosed: () =>
        {
            File.Delete(VersionPath);
            BlockWrites(VersionPath);
        });
        RefusedWrites.End(VersionPath);

        SetCash(70);
        Game.Restart();

        Assert.Equal(70, Amount(PellumItemType.Cash));
    }

    [Fact]
    public void TheKeyValueStoreGivesBackWhatItWasGivenUntilItIsCleared()
    {
        var store = Game.Get<IKeyValueStore>();
        store.SetLongValue("debt", -5);
        store.SetStringValue("when", "2030-01-02T00:15:00.500+02:00");
        store.SetObject("lunch", new InventoryItem(PellumItemType.Cash, 3, 1));

        Game.Restart();
        store = Game.Get<IKeyValueStore>();
        Assert.Equal(
            (-5, "2030-01-02T00:15:00.500+02:00", 3),
            (store.GetLongValue("debt"), store.GetStringValue("when"), store.GetObject<InventoryItem>("lunch")!.Amount)
        );

        store.DeleteAll();
        Game.Restart();
        Assert.False(Game.Get<IKeyValueStore>().HasKey("debt"));
    }

    [Fact]
    public void ResettingDeletesTheGamesOwnDataAndNothingElse()
    {
        MakeProgress();
        Preferences.SetInt("volume", 3);
        var stranger = Path.Combine(Game.DataFolder, "thesis.txt");
        File.WriteAllText(stranger, "");

        Game.Get<PersistenceConsoleCommands>().ResetGame();
        Assert.Equal(0, Game.Host.ExitCode);
        Game.Restart();

        Assert.Equal((0, 5, false), (Amount(PellumItemType.Cash), LifeCount, Preferences.HasKey("volume")));
        Assert.True(File.Exists(stranger));
    }

    private static void BlockWrites(params IEnumerable<string> paths)
    {
        foreach (var path in paths)
            RefusedWrites.Of(path);
    }

    private void Unblock(IEnumerable<string> files)
    {
        foreach (var file in files)
            RefusedWrites.End(Game.SavePath(file));
    }

    private void MakeProgress()
    {
        Lives.UseLife(1, 1);
        Boosters.AddBooster(PellumItemType.PellumUnlimitedPreGameBoosterBomb, 1, 3600);
        Boosters.UseBooster(PellumItemType.PellumUnlimitedPreGameBoosterBomb);
        SetCash(60);
        SetCash(70);
        Game.Get<IFeatureToggleService>().Enable(FeatureToggles.Meta, false);
        Game.Get<IBadgeService>().SetBadgeShowing("TruckBadge", true);
        Game.Get<IKeyValueStore>().SetBoolValue("a", true);
    }
}
