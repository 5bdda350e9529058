/*
 * Takes one step of play inside a single SaveTogether scope and checks that the next launch finds
 * all of it or none. A kill is imitated by refusing writes to one file, copying the saves as they
 * then stand, and putting that copy back while the game is closed. The journal carries a step over
 * such a break. Refusals must be in place before TakeStep, because the step is written as that
 * method returns.
 */
using Pellum.Engine;
using Pellum.Items;
using Pellum.Shared;

namespace Pellum.Game.Tests;

/// <summary>A step of play that changes three files: the inventory, the lives and the running boosters.</summary>
public sealed class SaveStepTests : ServiceTests
{
    private const string Journal = "pending-saves.json";
    private const PellumItemType TimedBomb = PellumItemType.PellumUnlimitedPreGameBoosterBomb;

    private static readonly string[] StepFiles = ["inventory.json", "LifeProvider.json", "BoosterProvider.json"];

    private (long Cash, int Lives, bool Booster) Before => (0, 5, false);

    /// <summary>
    /// TakeStep sets the cash to 70, spends one of the five lives and starts the booster.
    /// </summary>
    private (long Cash, int Lives, bool Booster) After => (70, 4, true);

    private (long Cash, int Lives, bool Booster) Held =>
        (Amount(PellumItemType.Cash), LifeCount, Boosters.GetActiveBooster(TimedBomb) is not null);

    // Each kill point is a file whose write the disk refuses: the files as they are then are what a kill there leaves.
    public static TheoryData<string, bool> KillPoints =>
        new()
        {
            { Journal, false },
            { "inventory.json", true },
            { "LifeProvider.json", true },
            { "BoosterProvider.json", true },
        };

    /// <summary>
    /// With the journal refused, nothing later in the step may reach its file, so the state stays
    /// (0, 5, false). Once the journal is written, a refusal at any of the three files still ends
    /// in (70, 4, true).
    /// </summary>
    [Theory]
    [MemberData(nameof(KillPoints))]
    public void AKillAnywhereInAStepKeepsAllOfItOrNone(string refused, bool isKept)
    {
        Assert.Equal(Before, Held);
        BlockWrites(refused);
        TakeStep();
        // Copied while the refusal still holds, so that no later write can complete the step in
        // the copy.
        var killed = Game.SavedFiles();
        Unblock(refused);

        Game.Restart(whileClosed: () => Game.PutBack(killed));

        Assert.Equal(isKept ? After : Before, Held);
        Assert.False(File.Exists(Game.SavePath(Journal)));
        Assert.Empty(Game.Host.Errors);
    }

    public static TheoryData<string, string> ThingsInTheWay =>
        new()
        {
            { Journal + SafeFile.TemporarySuffix, Garbling.Folder },
            { "inventory.json" + SafeFile.TemporarySuffix, Garbling.Folder },
            { "LifeProvider.json" + SafeFile.PreviousSuffix, Garbling.Folder },
            { "BoosterProvider.json" + SafeFile.PreviousSuffix, Garbling.Folder },
        };

    /// <summary>
    /// Whatever stands at a name that a step's writes use is set aside with one warning, and the step is saved whole: it
    /// is there at the next launch, which warns of nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(ThingsInTheWay))]
    [RowNeeding(Need.Links, "LifeProvider.json" + SafeFile.PreviousSuffix, Garbling.Elsewhere)]
    public void WhatStandsInTheWayOfAStepIsSetAsideOnceAndTheStepIsKept(string name, string kind)
    {
        var path = Game.SavePath(name);
        var outside = Path.Combine(Game.DataFolder, "outside.txt");
        File.WriteAllText(outside, "kept");
        switch (kind)
        {
            case Garbling.Folder:
                // The inner folder keeps this one from being empty, so a plain, non-recursive
                // delete cannot clear it away.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            default:
                File.CreateSymbolicLink(path, outside);
                break;
        }
        var before = Game.Host.Logged.Count;

        TakeStep();

        var warnings = Game.Host.Logged.Skip(before).Where(entry => entry.Level >= LogLevel.Warning).ToList();
        Assert.StartsWith(
            $"{path} was not a file of the game's",
            Assert.Single(warnings).Message,
            StringComparison.Ordinal
        );
        Assert.Null(Game.Get<ILocalPersister>().Refusal);
        Assert.True(Path.Exists(path + ".corrupt") || SafeFile.IsLink(path + ".corrupt"));
        Game.Restart();
        Assert.Equal(After, Held);
        Assert.False(File.Exists(Game.SavePath(Journal)));
        // Nothing is skipped here, so this counts on the restart having begun a new log; the
        // step's own warning would fail it otherwise.
        Assert.DoesNotContain(Game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Equal("kept", File.ReadAllText(outside));
    }

    [Fact]
    public void AKillAfterEveryFileButBeforeTheJournalIsGoneChangesNothingMore()
    {
        // Refusing the first file leaves the journal on disk, where its text can be copied.
        BlockWrites(StepFiles[0]);
        TakeStep();
        var journal = File.ReadAllText(Game.SavePath(Journal));
        Unblock(StepFiles[0]);
        // A further save of the same amount leaves the step written and the journal gone, so the
        // copy put back below is stale.
        SetCash(70);
        Assert.False(File.Exists(Game.SavePath(Journal)));

        Game.Restart(whileClosed: () => File.WriteAllText(Game.SavePath(Journal), journal));

        Assert.Equal(After, Held);
        Assert.False(File.Exists(Game.SavePath(Journal)));
    }

    [Fact]
    public void AStepThatStartUpCannotFinishIsPlayedFromTheJournalAndWrittenWithTheNextSave()
    {
        BlockWrites(StepFiles[1]);
        TakeStep();
        var killed = Game.SavedFiles();
        Unblock(StepFiles[1]);

        Game.Restart(whileClosed: () =>
        {
            Game.PutBack(killed);
            // All three files are refused once the copy is in place, so the launch can take the
            // spent life only from the journal.
            BlockWrites(StepFiles);
        });
        Assert.Equal(After, Held);
        Unblock(StepFiles);
        SetCash(80);

        Game.Restart();
        // Only the cash changed since, yet the life and the booster from the journal must have
        // reached their files too.
        Assert.Equal(After with { Cash = 80 }, Held);
        Assert.False(File.Exists(Game.SavePath(Journal)));
    }

    [Fact]
    public void ADamagedJournalIsSetAsideAndTheFilesLoadAsTheyAre()
    {
        SetCash(30);

        // The text breaks off inside its first entry, so it is not valid JSON.
        Game.Restart(whileClosed: () => File.WriteAllText(Game.SavePath(Journal), "{\"saves\":[{\"file\":\"../x\""));

        Assert.Equal(Before with { Cash = 30 }, Held);
        Assert.True(File.Exists(Game.SavePath(Journal + ".corrupt")));
        Assert.Contains(Game.Host.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(Journal));
    }

    [Fact]
    public void ASaveOfOneFileAloneWritesNoJournal()
    {
        var (written, stored) = (Game.Record<InventoryItemUpdatedEvent>(), Game.SavedFiles());
        using (Game.Get<ILocalPersister>().SaveTogether())
        {
            SetCash(10);
            // Closing the inner scope writes nothing; the outer one still holds the save back.
            using (Game.Get<ILocalPersister>().SaveTogether())
                SetCash(20);
            Assert.Equal(stored, Game.SavedFiles());
        }

        Assert.Equal(2, written.Count);
        Assert.Contains("\"Amount\":20", File.ReadAllText(Game.SavePath("inventory.json")));
        Assert.False(File.Exists(Game.SavePath(Journal)));
    }

    /// <summary>Nothing reaches the disk until the step ends.</summary>
    private void TakeStep()
    {
        var stored = Game.SavedFiles();
        // Disposed after the last line of the method, so the comparison below still runs inside
        // the scope.
        using var step = Game.Get<ILocalPersister>().SaveTogether();
        SetCash(70);
        Lives.UseLife(1, 1);
        Boosters.AddBooster(TimedBomb, 1, 3600);
        Boosters.UseBooster(TimedBomb);
        Assert.Equal(stored, Game.SavedFiles());
    }

    private void BlockWrites(params IEnumerable<string> files)
    {
        foreach (var file in files)
            RefusedWrites.Of(Game.SavePath(file));
    }

    private void Unblock(params IEnumerable<string> files)
    {
        foreach (var file in files)
            RefusedWrites.End(Game.SavePath(file));
    }
}
