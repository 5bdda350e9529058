/*
 * Loads the shipped levels and tests them by playing and by inspection. The first test starts each
 * file, checks that it is at rest, then lets BotWins replay it with successive seeds until one is
 * won. The other two compare the numbered levels as a whole with the modes and placeable tiles,
 * and check the colours, goals and ropes of single levels. Chains reads the entities of the level
 * that is running, so a level must be started before it is called.
 */
using Pellum.Board;
using Pellum.Level;
using Pellum.Tools;

namespace Pellum.Game.Tests;

/// <summary>Holds every level that ships to the rules of good design that a machine can check.</summary>
public sealed class ShippedLevelTests
{
    /// <summary>The bot loses the hardest levels three times in four, so it has one win among this many seeds.</summary>
    private const int Seeds = 30;

    public static TheoryData<string> Files => [.. Sketches.Shipped("published"), .. Sketches.Shipped("testable")];

    [Theory]
    [MemberData(nameof(Files))]
    public void ALevelStartsAtRestWithAMoveAndTheBotCanWinIt(string file)
    {
        var document = Sketches.Load(file);
        using var level = new HeadlessLevel();
        level.Host.FrameSeconds = 1;

        level.Start(document, seed: 1);
        Assert.Equal((LevelOutcome.Ongoing, 0), (level.Outcome, level.Shuffles));
        // Settling a level that is already at rest must leave the grid untouched, which the last
        // grid tick of 0 shows.
        level.Core.Settle();
        level.Finish();
        Assert.Equal(0, level.Core.Scheduler.LastGridTick);

        // The search ends at the first win. A bot that wins one game in four loses 30 in a row
        // with a chance of 0.75 to the 30th, about 1 in 5,600.
        Assert.Contains(Enumerable.Range(1, Seeds), seed => BotWins(level, document, (uint)seed));
    }

    [Fact]
    public void TheProgressionHasNoGapAndUsesEveryElementAndMode()
    {
        var files = Sketches.Shipped("published").Where(file => char.IsDigit(Path.GetFileName(file)[0])).ToList();
        // Variants marked _AB share a number with another level, so they are left out of the
        // count, but their documents still add to the modes and elements used.
        var numbers = files
            .Where(file => !file.Contains("_AB."))
            .Select(file => int.Parse(Path.GetFileName(file)[..4]));
        var documents = files.ConvertAll(Sketches.Load);

        // Compares in order, so a gap, a repeated number or files listed out of order all fail.
        Assert.Equal(Enumerable.Range(1, 60), numbers);
        Assert.Empty(Enum.GetValues<GameMode>().Except(documents.Select(document => document.GetGameMode())));
        Assert.Empty(
            TileKinds
                .Placeable.Select(kind => kind.Tag)
                .Except(documents.SelectMany(document => document.Level.LevelItems()))
        );
    }

    [Fact]
    public void NoLevelMixesItsGoalsOrTiesARopeToNothing() =>
        Assert.All(
            Sketches.Shipped("published").Concat(Sketches.Shipped("testable")),
            file =>
            {
                var document = Sketches.Load(file);
                using var level = new HeadlessLevel();
                level.Start(document, seed: 1);

                Assert.True(document.Level.Settings.AllowedColors().Count >= 3);
                Assert.False(
                    document.Level.Jelly.Count > 0 && document.Level.LevelItems().Contains(SwitcherTags.OctopusBlocker)
                );
                // What remains after Except is a lock whose index no chain blocker has, that is, a
                // rope tied to nothing.
                Assert.Empty(Chains(SwitcherTags.ChainLock).Except(Chains(SwitcherTags.ChainBlocker)));
            }
        );

    private static IEnumerable<int> Chains(SwitcherTags tag) =>
        EntityManager.GetEntityTags<SwitcherItem>(tag).Select(item => new ChainBlocker(item.Record).BlockerIndex);

    private static bool BotWins(HeadlessLevel level, LevelOutput document, uint seed)
    {
        level.Start(document, seed);
        // A missing pick, a refused move or an invalid match fails the test at once, so a broken
        // bot is not mistaken for a lost game.
        while (level.Outcome == LevelOutcome.Ongoing)
            Assert.True(new BotPlayer().Pick(level) is { } move && level.Play(move) && !level.Core.InvalidMatch);
        return level.Outcome == LevelOutcome.Won;
    }
}
