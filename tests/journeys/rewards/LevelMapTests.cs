/*
 * Checks the level map of the MetaRevamp group: its configuration, the truck's move from node to
 * node, and the boxes that pay along the way and at the end of a run. StartAt boots a game at a
 * level and clears what opens first. From there WinAndCollect plays a win through, while
 * WinWhileAway only raises the level and restarts, leaving the rewards for the next start to hand
 * out. Results are read back as the Map triple together with cash, truck parts and the current
 * task list.
 */
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;
using static Pellum.Items.PellumItemType;
using static Pellum.Journeys.Collector;

namespace Pellum.Journeys;

public sealed class LevelMapTests
{
    private const PellumItemType Rocket = PellumPreGameBoosterLineBlast;

    /// <summary>
    /// Searched anew at each use, since the nodes change when the truck moves on to another run.
    /// </summary>
    private static List<VorraLevelView> Nodes =>
        [.. Scenes.FindAllOfType<VorraLevelView>().OrderBy(node => node.Level)];

    /// <summary>The levels of the first node, the truck's node and the last node.</summary>
    private static (int First, int Truck, int Last) Map =>
        (Nodes[0].Level, Nodes.Single(node => node.TruckAnchor.Children.Count > 0).Level, Nodes[^1].Level);

    [Fact]
    public void TheRunsCoverEveryLevelAndCornerWithPrizesThatCanBeDeliveredAndShown()
    {
        using var game = StartAt(level: 9);
        var config = game.Get<VorraConfig>();
        var levels = game.Get<ILevelProvider>();
        // LastLevel must be the last level that exists: one less or one more would fail one of
        // these two asserts.
        Assert.NotNull(levels.GetLevel(config.LastLevel));
        Assert.Null(levels.GetLevel(config.LastLevel + 1));
        Assert.Equal(game.Episodes().Sum(city => city.TaskLists.Count), config.Episodes.Count);

        foreach (var (index, run) in config.Episodes.Index())
        {
            Assert.NotEmpty(run.EpisodeReward);
            foreach (var prize in run.LevelRewards.Concat(run.EpisodeReward).Where(prize => prize.Amount > 0))
            {
                // Each city has five runs, so run 7 belongs to the city at index 1.
                var city = game.Episodes()[index / 5].Location;
                var delivered = game.Get<IEpisodeFeature>().GetRewards(city, [prize]);
                // A loot box is delivered as one reward per roll. A prize with no rolls still
                // arrives as one.
                Assert.Equal(Math.Max(1, LootBoxCollection.GetAmountOfRolls(prize.PellumItemType)), delivered.Count);
                Assert.True(
                    VorraView.IsLootboxReward([prize])
                        || game.Get<ItemAssetConfig>().GetAssetDefinition(prize.PellumItemType) is not null
                );
            }
        }
    }

    /// <summary>
    /// The middle run has no levels and is passed over: the first spans 1 to 10 and the third 11 to
    /// 25. Levels 0 and 26 lie outside and throw.
    /// </summary>
    [Fact]
    public void ALevelBelongsToTheRunThatSpansIt()
    {
        var config = new VorraConfig([RunOf(10), RunOf(0), RunOf(15)]);
        // The start is still 0 here and is 11 after the lookup, so these asserts can't be
        // reordered: start and end levels are to be read from what GetEpisodeFromLevel returns.
        Assert.Equal(0, config.Episodes[2].EpisodeStartLevel);
        Assert.Same(config.Episodes[2], config.GetEpisodeFromLevel(12));
        Assert.Equal(11, config.Episodes[2].EpisodeStartLevel);
        Assert.Equal([(1, 10), (1, 10), (11, 25), (11, 25)], new[] { 1, 10, 11, 25 }.Select(Span));
        Assert.All(
            [0, 26],
            level => Assert.Equal("Unknown episode", Assert.ThrowsAny<Exception>(() => Span(level)).Message)
        );

        // A run is as long as its list of level rewards, so the length is made by repeating one
        // prize.
        static VorraConfig.Episode RunOf(int length) => new([.. Enumerable.Repeat(new Reward(Cash, 1), length)], []);

        (int, int) Span(int level) =>
            (config.GetEpisodeFromLevel(level).EpisodeStartLevel, config.GetEpisodeFromLevel(level).EpisodeEndLevel);
    }

    [Fact]
    public void TheTruckHopsANodePerWinAndTheLastOpensTheBoxAndChangesTheStreet()
    {
        using var game = StartAt(level: 9);
        var rockets = game.Amount(Rocket);
        Assert.Equal((9, 9, 13), Map);

        // Each row gives the map after a win, the boxes collected in that win and the rockets
        // gained since the start. The last is a running total: the third win has a prize but
        // leaves it at 1.
        foreach (
            var (map, prizes, newRockets) in new[] { ((9, 10, 13), 0, 0), ((9, 11, 13), 1, 1), ((9, 12, 13), 1, 1) }
        )
        {
            Assert.Equal(prizes, WinAndCollect(game));
            Assert.Equal((map, rockets + newRockets), (Map, game.Amount(Rocket)));
        }

        // The win from 12 reaches the last node. Node 13 ends the old run and is also the first
        // node of the new one, so the map becomes 13 to 17.
        WinAndCollect(game);
        Assert.Equal(((13, 13, 17), rockets + 2, 3), (Map, game.Amount(Rocket), game.TruckParts()));
        Assert.Equal("Times Square", Scenes.FindOfType<ScreenStreetSign>()!.SceneObject.GetInChildren<Label>()!.Text);
        Assert.Equal(game.Cash, game.Get<IMimicInventory>().Get(Cash));
    }

    [Fact]
    public void ABoxAlongTheWayPaysItsOwnPrize()
    {
        using var game = StartAt(level: 14);
        WinWhileAway(game, levels: 1);
        game.UntilCardsAreOffered();
        Assert.Equal(["Truck parts|x1"], ReadCards());

        game.CollectEverything();
        // The box on the last node still shows, so what was paid was the prize on the way and not
        // the one for the whole run.
        Assert.True(Nodes[^1].LootBox.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The game is closed at three points: after the win, with the cards on offer, and during the
    /// move to the next street. No box may be left to click afterwards.
    /// </summary>
    [Fact]
    public void WheneverTheGameIsClosedTheBoxIsPaidOnceAndTheTruckMovesOnOnce()
    {
        using var game = StartAt(level: 12);
        game.StartLevel();
        game.Win();
        // Taken after the win, so the 60 is what the box adds and nothing that the level paid.
        var cash = game.Cash;

        game.Restart();
        game.UntilCardsAreOffered();
        game.Restart();
        game.UntilPopup(PopupId.MetaTransitionPopup);
        game.Restart();
        game.UntilBooted();

        Assert.Equal(0, game.CollectEverything());
        Assert.Equal((cash + 60, 3, 1), (game.Cash, game.TruckParts(), game.Story.GetCurrentTaskList()));
        Assert.Equal((13, 13, 17), Map);
    }

    [Fact]
    public void AKillAtAnyMomentOfOpeningTheBoxPaysItOnce()
    {
        using var game = StartAt(level: 12);
        var cash = game.Cash;
        WinWhileAway(game, levels: 1);
        // Each change that the game announces is a moment at which it could be killed.
        List<Dictionary<string, byte[]>> moments = [];
        // Copies the whole save at each inventory change between here and the cards, so each copy
        // can hold a half-finished payment.
        game.Get<IEventService>().Subscribe<InventoryItemUpdatedEvent>(_ => moments.Add(Files()));
        game.UntilCardsAreOffered();
        // Keeps the loop below from passing with nothing, or a single moment, to try.
        Assert.True(moments.Count >= 2);

        foreach (var moment in moments)
        {
            // The files are put back while the game is closed, so that it starts from that moment
            // and not from its latest save.
            game.Restart(whileClosed: () => game.PutBack(moment));
            game.UntilBooted();
            game.CollectEverything();
            Assert.Equal((cash + 60, 3, 1), (game.Cash, game.TruckParts(), game.Story.GetCurrentTaskList()));
        }

        Dictionary<string, byte[]> Files() => game.SavedFiles().ToDictionary(path => path, File.ReadAllBytes);
    }

    /// <summary>
    /// Three levels from 11 lead to 14, past the end of a run at 13. The 60 in the middle of the
    /// sum is that run's box, as in the tests that start at 12, with a prize on either side of it.
    /// </summary>
    [Fact]
    public void StepsThatPiledUpArePlayedInTurn()
    {
        using var game = StartAt(level: 11);
        var cash = game.Cash;
        WinWhileAway(game, levels: 3);

        Assert.Equal(3, game.CollectEverything());
        Assert.Equal((cash + 30 + 60 + 25, 1), (game.Cash, game.Story.GetCurrentTaskList()));
        Assert.Equal((13, 14, 17), Map);
    }

    /// <summary>
    /// The win from 60 puts the truck on the last node, 61. No run follows, so the map stays, and
    /// another win must neither move the truck nor add parts.
    /// </summary>
    [Fact]
    public void TheEndOfTheMapIsCalmAndReplaysPayNothingMore()
    {
        using var game = StartAt(level: 60, new(2, 4, 0, 0));
        WinWhileAway(game, levels: 1);
        game.CollectEverything();
        Assert.Equal(((57, 61, 61), 5), (Map, game.TruckParts()));

        WinAndCollect(game);
        Assert.Equal(((57, 61, 61), 5), (Map, game.TruckParts()));
    }

    [Fact]
    public void AMapWithoutABoxGoesStraightOnToTheNextCorner()
    {
        using var game = StartAt(level: 4);
        var runs = game.Get<VorraConfig>().Episodes;
        // The entry is replaced in the list that the game itself uses, and before the win, so that
        // the end of the run finds no reward.
        runs[0] = runs[0] with { EpisodeReward = [] };

        Assert.Equal(0, WinAndCollect(game));
        Assert.Equal(((5, 5, 9), 1), (Map, game.Story.GetCurrentTaskList()));
    }

    private static RunningGame StartAt(int level, StoryPosition position = default)
    {
        var game = new RunningGame(
            new Player
            {
                Group = RevampGroup.MetaRevamp,
                Level = level,
                Prepare = starting => starting.StoryPosition = position,
            }
        );
        // Clears whatever opens at the start, so the amounts and maps a test reads next are not
        // changed by leftovers. The caller disposes of the game.
        game.CollectEverything();
        return game;
    }

    /// <summary>
    /// Goes through a played level and the screens after it, and returns how many boxes were
    /// clicked on the way back to the landing screen.
    /// </summary>
    private static int WinAndCollect(RunningGame game)
    {
        game.StartLevel();
        game.Win();
        game.Continue();
        return game.CollectEverything();
    }

    /// <summary>Raises the level with no reward phase after it, and starts the game again.</summary>
    private static void WinWhileAway(RunningGame game, int levels)
    {
        game.Give(PellumLevelProgression, levels);
        game.Restart();
        // Waits only for the boot, because a box may stand in the way of the landing screen.
        game.UntilBooted();
    }
}
