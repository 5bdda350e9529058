/*
 * Runs the whole game on saves that were altered while it was closed, and checks what it makes of
 * them. A case plays to a known state, rewrites a file in the whileClosed callback of Restart,
 * waits for the game to come up again, and then compares level, cash and logged warnings with what
 * was noted before. Inventories pairs each damage with the outcome it must lead to, and Harm turns
 * the damage's short name into the altered inventory text. The version file decides whether the
 * saves are kept or moved to a folder of old ones.
 */
using Newtonsoft.Json.Linq;
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Shell;
using Pellum.UI;

namespace Pellum.Journeys;

/// <summary>The whole game on saves that hold what play could never have given.</summary>
public sealed class ImpossibleValuesTests
{
    /// <summary>
    /// The bounds in Inventories lean on this level: after one win, a level taken from an undamaged
    /// copy must still lie from 19 up to 25.
    /// </summary>
    private static Player Regular { get; } = new() { Level = 19, Episode = 1 };

    [Fact]
    public void CashStopsAtTheLargestAmountRatherThanWrapping()
    {
        using var game = new RunningGame(Regular);
        // Give adds to what is there, so cash ends ten below the largest long, and the pay of the
        // next win would carry a plain sum past it.
        game.Give(PellumItemType.Cash, long.MaxValue - game.Cash - 10);
        game.WinAnotherLevel();

        Assert.Equal(long.MaxValue, game.Cash);
        // The mimic inventory answers in an int, so an amount beyond that range must come back as
        // int.MaxValue and not as its lower 32 bits.
        Assert.Equal(int.MaxValue, game.Get<IMimicInventory>().Get(PellumItemType.Cash));
        game.Restart();
        game.UntilLanding();
        Assert.Equal(long.MaxValue, game.Cash);
        // The largest amount is a legal one: it is read back unchanged and is not reported as
        // damage.
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The flag tells whether the previous copy of the file stays beside the damaged one. Where it
    /// stays, the level may not fall below the player's 19. Where it is gone, the amount itself has
    /// to be mended: cash of -50 becomes 0, and a level item of -6 becomes level 1. The last member
    /// receives the level and the cash after the launch.
    /// </summary>
    public static TheoryData<string, bool, Func<long, long, bool>> Inventories =>
        new()
        {
            // The item, and the amount that the newest file holds.
            { "Cash -50", true, (level, cash) => cash >= 0 },
            { "Cash -50", false, (level, cash) => cash == 0 },
            { "Level 9998", true, (level, _) => level is >= 19 and < 9999 },
            { $"Level {int.MaxValue - 1}", true, (level, _) => level is >= 19 and < 9999 },
            { "Level -6", true, (level, _) => level >= 19 },
            { "Level -6", false, (level, _) => level == 1 },
            { "Items twice", true, (level, _) => level >= 19 },
            { "Level 26.9", true, (level, _) => level is >= 19 and < 26 },
            { "Level 2.69e1", true, (level, _) => level is >= 19 and < 26 },
            { "Level -99999999999999999999", true, (level, _) => level is >= 19 and < 26 },
            { "Cash 99999999999999999999", true, (_, cash) => cash is >= 0 and < 1_000_000 },
            // Beyond 64 bits, an amount is mended as one within them is, and costs no other item.
            {
                "Cash 340282366920938463463374607431768211456",
                false,
                (level, cash) => level >= 19 && cash == long.MaxValue
            },
            { "Cash -99999999999999999999", false, (level, cash) => level >= 19 && cash == 0 },
            { "Cash twice", true, (_, cash) => cash < 1_000_000 },
        };

    [Theory]
    [MemberData(nameof(Inventories))]
    public void AnAmountThatPlayCannotGiveIsDamageWithOneWarning(
        string damage,
        bool hasPrevious,
        Func<long, long, bool> isSound
    )
    {
        using var game = new RunningGame(Regular);
        game.WinAnotherLevel();
        // Matching the end of the path leaves out copies with a suffix after the name, and Single
        // fails if there is not exactly one inventory.
        var inventory = game.SavedFiles().Single(path => path.EndsWith("inventory.json", StringComparison.Ordinal));

        game.Restart(whileClosed: () =>
        {
            // Without its previous copy, the game has to work from the damaged file itself.
            if (!hasPrevious)
                File.Delete(inventory + SafeFile.PreviousSuffix);
            File.WriteAllText(inventory, Harm(File.ReadAllText(inventory), damage));
        });
        game.UntilBooted();

        Assert.True(isSound(game.Level, game.Cash), $"level {game.Level}, cash {game.Cash}");
        Assert.Single(game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
        // The damaged text is kept under a suffix of its own, so mending does not destroy what the
        // player had.
        Assert.True(File.Exists(inventory + DamagedFiles.Suffix));
        game.WinAnotherLevel();

        game.Restart();
        game.UntilBooted();
        // The first launch must have left a sound file behind. The log has to begin anew with the
        // restart, as the warning asserted above would otherwise be found again here.
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(9999, OnboardingState.Done)]
    [InlineData(-5, OnboardingState.RailroadOnboardingDone)]
    public void AnOnboardingStateThatPlayCannotReachIsTheNearestThatItCan(int stored, OnboardingState taken)
    {
        using var game = new RunningGame(Regular);
        game.UntilLanding();
        var preferences = Path.Combine(game.DataFolder, "preferences.json");

        game.Restart(whileClosed: () =>
        {
            var values = JObject.Parse(File.ReadAllText(preferences));
            // The number is of the right type but outside the states: 9999 lies above them and is
            // taken as Done, -5 lies below and is taken as RailroadOnboardingDone.
            values[OnboardingProvider.PreferenceKey] = stored;
            File.WriteAllText(preferences, values.ToString());
        });
        game.UntilLanding();

        Assert.Equal(taken, game.Get<IOnboardingProvider>().GetCurrentState());
        var warning = Assert.Single(game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
        // The warning has to name the number that was stored, not the state that replaced it.
        Assert.Contains($"{stored}", warning.Message);
        game.WinAnotherLevel();
    }

    [Theory]
    [InlineData("2")]
    [InlineData("-1")]
    [InlineData("one")]
    public void AVersionFileThatNoBuildCouldHaveWrittenKeepsTheSaves(string version)
    {
        using var game = new RunningGame(Regular);
        game.WinAnotherLevel();
        // Noted before the restart, as these are what the saves must still give afterwards.
        var (level, cash) = (game.Level, game.Cash);

        game.Restart(whileClosed: () => File.WriteAllText(VersionFile(game), version));
        game.UntilLanding();

        Assert.Equal((level, cash), (game.Level, game.Cash));
        Assert.Single(game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
        // Contrast with a stored 0, which moves the saves into this folder: a version that cannot
        // be right is no reason to set them aside.
        Assert.False(Directory.Exists(Path.Combine(game.DataFolder, ApplicationPathsProvider.PREFIX, "old")));
        // The launch also replaces the bad version with the current one, followed by a newline.
        Assert.Equal($"{GameSaveDataVersion.Current.Version}\n", File.ReadAllText(VersionFile(game)));
    }

    [Fact]
    public void SavesOfAnOlderFormatAreSetAsideAndThePlayerIsToldOnceWhere()
    {
        using var game = new RunningGame(Regular);
        game.WinAnotherLevel();
        var saves = game.SavedFiles().Where(path => path.EndsWith("inventory.json", StringComparison.Ordinal));
        var inventory = File.ReadAllText(saves.Single());
        var cookeryBookPath = Path.Combine(game.DataFolder, ApplicationPathsProvider.PREFIX, "cookery_book");
        var cookeryBook = File.ReadAllBytes(cookeryBookPath);

        game.Restart(whileClosed: () => File.WriteAllText(VersionFile(game), "0"));
        // The notice comes up before the street, so the test waits for the popup first and reaches
        // the landing after OK.
        var notice = game.UntilPopup(PopupId.MovedSavesPopup);
        // The folder is named after the version that the file held, here 0.
        var folder = Path.Combine(game.DataFolder, ApplicationPathsProvider.PREFIX, "old", "0");
        Assert.Contains(
            MovedSavesPopup.Telling(folder),
            notice.SceneObject.GetAllInChildren<Label>().Select(label => label.Text)
        );
        Assert.Equal(inventory, File.ReadAllText(Path.Combine(folder, "inventory.json")));
        // The cookery book's save has a format of its own, outside the saves' version, and stays as it was.
        Assert.Equal(cookeryBook, File.ReadAllBytes(cookeryBookPath));
        Assert.False(File.Exists(Path.Combine(folder, "cookery_book")));
        game.Click("OK");
        game.UntilLanding();
        // With the old saves set aside, the player begins again at the first level.
        Assert.Equal(1, game.Level);

        game.Restart();
        game.UntilLanding();
        // The second launch finds the current version and so has nothing to move or to tell.
        Assert.False(PopupManager2.Instance.IsShowing(PopupId.MovedSavesPopup));
        game.WinAnotherLevel();
    }

    private static string VersionFile(RunningGame game) => Path.Combine(game.DataFolder, "saveDataVersion.json");

    /// <summary>
    /// The inventory's text with one item set to an amount, as it is written, or listed a second time with a large one; or
    /// with its list named a second time, empty.
    /// </summary>
    private static string Harm(string text, string damage)
    {
        // Cuts the closing brace and writes a second, empty list before closing again:
        // {"Items":[a]} becomes {"Items":[a],"Items":[]}. A JObject cannot hold one name twice, so
        // this is done on the text.
        if (damage == "Items twice")
            return text.TrimEnd()[..^1] + ",\"Items\":[]}\n";

        var (item, amount) = (damage.Split(' ')[0], damage.Split(' ')[1]);
        var type = item == "Cash" ? PellumItemType.Cash : PellumItemType.PellumLevelProgression;
        var document = JObject.Parse(text);
        var entries = (JArray)document["Items"]!;
        var entry = entries.OfType<JObject>().FirstOrDefault(entry => (int)entry["ItemType"]! == (int)type);
        // For "twice" the entry that was found stays as it is, and a second one of the same type
        // is added after it to take the large amount.
        if (entry is null || amount == "twice")
            entries.Add(entry = new JObject { ["ItemType"] = (int)type, ["Level"] = 0 });
        // Zero only marks the place. The wanted amount goes in as text further down, because
        // 2.69e1 or a number beyond 64 bits would not keep its spelling if it were set as a number
        // here.
        entry["Amount"] = amount == "twice" ? 1_000_000 : 0;
        var written = document.ToString(Newtonsoft.Json.Formatting.None);
        return (amount == "twice" ? written : written.Replace("\"Amount\":0,", $"\"Amount\":{amount},")) + "\n";
    }
}
