/*
 * Plays the story through its progressor and checks what each move does to the position, the hats,
 * the rewards and the reported events. A test starts a disposable game with StartAt, acts through
 * game.Story, and reads the outcome back from the game or from events it subscribed to beforehand.
 * Assigning StoryPosition jumps to another place without paying, and Restart followed by
 * UntilLanding shows what the saved files carry over. Tests of a missing catalogue swap in a
 * ClosedShop.
 */
using Pellum.App;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;
using static Pellum.Journeys.Storyteller;
using static Pellum.MetaGame.ContinueEpisodeResult;

namespace Pellum.Journeys;

public sealed class StoryProgressTests
{
    /// <summary>
    /// The numbers are episode, task list, sub task list and task, counted from zero. This task
    /// costs no hat and pays two rewards, so paying out can be tested apart from spending.
    /// </summary>
    private static readonly StoryPosition FirstReward = new(1, 0, 0, 2);
    /// <summary>
    /// Four completed episodes lead from the default position to here, and a position beyond it
    /// reads back as this one.
    /// </summary>
    private static readonly StoryPosition End = new(4, 0, 0, 0);

    /// <summary>
    /// 61 is the exact price of the story from the default position: with one hat fewer a
    /// CompleteTask would be refused, with one more the count at the end would not be zero.
    /// </summary>
    [Fact]
    public void SixtyOneHatsBuyTheWholeStory()
    {
        using var game = StartAt(default, hats: 61);
        var story = game.Story;
        List<ContinueEpisodeResult> moves = [];
        while (!story.IsEoc())
        {
            while (!story.IsCurrentTasksCompleted())
            {
                Assert.Equal(INVALID_PROGRESSION, story.ContinueEpisode());
                // HasReward has to be read before CompleteTask, which advances the current task.
                var pays = story.GetPlayerTask(story.GetCurrentTask())!.HasReward;
                Assert.Equal(TaskCompletionResult.TASK_COMPLETED, story.CompleteTask(out var rewards));
                Assert.Equal(pays, rewards is { Count: > 0 });
            }
            Assert.Equal(TaskCompletionResult.INVALID_PROGRESSION, story.CompleteTask(out _));
            // The preview must come before ContinueEpisode, because it is checked to announce the
            // same result and to hand out the very list object that the story then moves to.
            moves.Add(story.PreviewNextPart(out _, out _, out var next));
            Assert.Equal(moves[^1], story.ContinueEpisode());
            Assert.Same(next, story.GetSubTaskList());
        }

        // Three cities of five corners give four moves between corners each, 3 x 4 = 12, and the
        // opening episode adds none. Moves between the sub task lists of one corner are in the
        // list too, but fall under neither count.
        Assert.Equal(
            (4, 12),
            (moves.Count(move => move == EPISODE_COMPLETED), moves.Count(move => move == TASKLIST_COMPLETED))
        );
        // The tuple is evaluated from left to right, so the position is read after ContinueEpisode
        // has been refused. The current valid episode stays 3 although the position has gone on to
        // 4.
        Assert.Equal(
            (0, END_OF_CONTENT, End, 3),
            (game.Amount(Hat), story.ContinueEpisode(), game.StoryPosition, story.GetCurrentValidEpisode())
        );
        story.HandOutChefhats(1, null);
        Assert.Equal((1, false), (game.Amount(Hat), IsBadgeOn(game)));
    }

    [Fact]
    public void TheCupStandsOnTheDashboardFromTheFinalOn()
    {
        using var game = StartAt(new(3, 4, 1, 2), hats: 5);
        Assert.False(CupShown(game));

        Assert.Equal(TaskCompletionResult.TASK_COMPLETED, game.Story.CompleteTask(out _));
        game.Host.Step();
        Assert.True(CupShown(game));
        Assert.Equal(EPISODE_COMPLETED, game.Story.ContinueEpisode());
        game.Host.Step();
        Assert.True(CupShown(game));

        // No task is completed after this restart, so the cup can only come from what was saved.
        game.Restart();
        game.UntilLanding();
        Assert.True(CupShown(game));

        // Inactive renderers are included on purpose: a hidden picture then makes All false
        // instead of dropping out unnoticed. The count is checked first because All is true for an
        // empty list.
        static bool CupShown(RunningGame game) =>
            game.Get<TruckController>()
                .CurrentTruck!.SelfAndDescendants()
                .Single(part => part.Name == "DashboardCup")
                .GetAllInChildren<Pellum.Engine.Rendering.MeshRenderer>(includeInactive: true)
                is { Count: > 0 } cup
            && cup.All(picture => picture.Enabled && picture.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ATaskIsPaidInFullOrNotAtAllAndReported()
    {
        // This task costs two hats. One hat is refused and kept; two more make three, and the
        // purchase leaves 3 - 2 = 1.
        var ballGame = new StoryPosition(1, 3, 0, 1);
        using var game = StartAt(ballGame);
        var (spent, reports) = (game.Record<ChefHatTransactionEvent>(), game.Record<GenericEvent>());

        game.Story.HandOutChefhats(1, null);
        Assert.Equal(TaskCompletionResult.NOT_ENOUGH_RESOURCES, game.Story.CompleteTask(out _));
        Assert.Equal((1, ballGame, false), (game.Amount(Hat), game.StoryPosition, IsBadgeOn(game)));

        game.Story.HandOutChefhats(2, null);
        Assert.True(IsBadgeOn(game));
        // Whoever hears of the task sees it paid for and reported, and the story not yet past it.
        List<(int Reported, long Hats, StoryPosition Position)> heard = [];
        // The handler notes the state at the moment of the event. A check after CompleteTask
        // returns would come too late, since the position has moved on by then.
        game.Get<IEventService>()
            .Subscribe<TaskCompletedEvent>(_ => heard.Add((spent.Count, game.Amount(Hat), game.StoryPosition)));
        Assert.Equal(TaskCompletionResult.TASK_COMPLETED, game.Story.CompleteTask(out _));
        Assert.Equal((1, 1L, ballGame), Assert.Single(heard));
        var spending = Assert.Single(spent);
        Assert.Equal(
            (-2, "PellumSpendChefHat", "12"),
            (spending.Amount, spending.GameFeatureDetails, spending.Progression)
        );
        Assert.Equal(
            """{"task":"Feed the ball game";"locationId":"THE_BRONX";"EpisodeId":"NEW_YORK"}""",
            spending.Details
        );
        // The arguments are compared by place, so their order matters as much as their values.
        // Assert.Single also proves that the refused attempt was not reported.
        Assert.Equal<string?[]>(
            ["THE_BRONX", "NEW_YORK", "Feed the ball game", "Hear Sal out", "2", "2", "0", "2", "1"],
            Assert.Single(reports).Args
        );
    }

    [Fact]
    public void CountersSpanTheSubTaskListsOfACorner()
    {
        using var game = StartAt(new(1, 0, 1, 1));
        var story = game.Story;
        // The first sub task list has three tasks, so task 1 of the second is number 3 + 1 = 4 of
        // six. Of the three completed progression tasks, two belong to the first list and one to
        // the second.
        Assert.Equal(
            (6, 4, 3),
            (
                story.GetNumTasksInCurrentTaskList(),
                story.GetCurrentTaskInTaskList(),
                story.GetTotalCompletedProgressionTasksForTaskList()
            )
        );
        Assert.Equal(
            (1, 2),
            (story.GetCompletedProgressionTasksForCurrentSubTaskList(), story.GetTotalProgressionTasksForSubTaskList())
        );
        // One reward was already claimed in the first sub task list, so the count starts at 1; it
        // rises to 2 from argument 2 on.
        Assert.Equal([1, 1, 2, 2], Enumerable.Range(0, 4).Select(story.GetNumRewardsClaimedInCurrentTaskList));
    }

    [Fact]
    public void ARewardIsPaidOnceEvenAfterARestartAtTheSameTask()
    {
        using var game = StartAt(FirstReward);
        var cash = game.Cash;
        game.Story.CompleteTask(out var rewards);
        Assert.Equal(2, rewards!.Count);
        Assert.Contains(rewards[0].ItemType, TruckLoot.NewYork);

        // Only the position goes back. The record of the claimed reward must survive the restart
        // by itself, so the task completes again but hands out null, and cash has grown by 100
        // once, not twice.
        game.StoryPosition = FirstReward;
        game.Restart();
        game.UntilLanding();
        Assert.Equal(TaskCompletionResult.TASK_COMPLETED, game.Story.CompleteTask(out rewards));
        Assert.Null(rewards);
        Assert.Equal(cash + 100, game.Cash);
    }

    /// <summary>
    /// Task 0 costs one of the five hats and task 2 costs none, so both the spending and the paying
    /// path are cut short.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(2, 5)]
    public void AKillAtAnyMomentOfBuyingATaskCostsNoHatAndPaysItsRewardOnce(int task, int hatsLeft)
    {
        var position = FirstReward with { Task = task };
        using var game = StartAt(position, hats: 5);
        var before = Holdings(game);
        var pays = game.Story.GetPlayerTask(task)!.HasReward;
        // Each change that the game announces is a moment at which it could be killed.
        List<Dictionary<string, byte[]>> moments = [];
        game.Get<IEventService>().Subscribe<TaskCompletedEvent>(_ => moments.Add(Files()));
        game.Get<IEventService>().Subscribe<InventoryItemUpdatedEvent>(_ => moments.Add(Files()));
        game.Story.CompleteTask(out _);
        var bought = Holdings(game);
        Assert.Equal((hatsLeft, position with { Task = task + 1 }), (bought.Hats, bought.Position));
        Assert.Equal(pays, bought.Cash > before.Cash);
        // Guards the loop below: with too few snapshots it would pass without having tried the
        // moments in between.
        Assert.True(moments.Count >= (pays ? 4 : 2));

        // Files() is read here once, before the first restart, so the last snapshot is the
        // finished purchase.
        foreach (var moment in moments.Append(Files()))
        {
            // The files are put back while the game is closed, so that the next start loads them.
            game.Restart(whileClosed: () => game.PutBack(moment));
            game.UntilLanding();
            // A snapshot shows the task either not bought or bought. If not bought, everything
            // must be as before, so a hat already gone or a reward already paid fails here, and
            // buying again must pay in full. Both paths end in the same holdings.
            if (game.StoryPosition == position)
            {
                Assert.Equal(before, Holdings(game));
                Assert.Equal(TaskCompletionResult.TASK_COMPLETED, game.Story.CompleteTask(out var rewards));
                Assert.Equal(pays, rewards is { Count: > 0 });
            }
            Assert.Equal(bought, Holdings(game));
        }

        Dictionary<string, byte[]> Files() => game.SavedFiles().ToDictionary(path => path, File.ReadAllBytes);
    }

    /// <summary>
    /// Parts adds up the owned amounts of all New York truck parts. The result is a tuple, so two
    /// snapshots compare by value.
    /// </summary>
    private static (long Hats, long Cash, long Parts, StoryPosition Position) Holdings(RunningGame game) =>
        (game.Amount(Hat), game.Cash, TruckLoot.NewYork.Sum(game.Amount), game.StoryPosition);

    [Fact]
    public void LootBoxesHoldOnlyWhatThePlayerLacks()
    {
        using var game = StartAt(default);
        var feature = game.Get<IEpisodeFeature>();
        var drawn = feature.GetRewards(Location.ROME, Enumerable.Repeat("PellumLootBox5", 5));
        // Five boxes together yield each Rome part exactly once. Both sides are sorted because the
        // order of drawing is free.
        Assert.Equal(TruckLoot.Rome.Order(), drawn.Select(item => item.ItemType).Order());
        Assert.Empty(feature.GetRewards(Location.NONE, ["PellumLootBox1", "NoSuchThing"]));

        var prizes = feature.GetRewards(
            Location.PARIS,
            [new Reward(PellumItemType.Cash, 50), new(PellumItemType.PellumLootBox2, 9)]
        );
        // Cash keeps its amount of 50, while the box turns into two prizes of one each; its own
        // amount of 9 does not multiply them.
        Assert.Equal([50, 1, 1], prizes.Select(item => item.Amount));
    }

    [Fact]
    public void WithoutTheCatalogueNoTaskIsCompletedAndNoHatIsLost()
    {
        using var game = StartAt(FirstReward);
        var shops = game.Get<IPurchaseFeatureProvider>();
        var rewardShop = shops.Get(PurchasePlacements.TaskReward);
        shops.AddPurchaseFeature(PurchasePlacements.TaskReward, new ClosedShop());
        shops.AddPurchaseFeature(PurchasePlacements.TaskCost, new ClosedShop());
        Assert.Equal(TaskCompletionResult.FEATURE_NOT_AVAILABLE, game.Story.CompleteTask(out _));

        // The first refusal concerned a reward; this position has a task with a price, so now the
        // closed cost shop is what refuses. CanAfford is false even with the hat in hand.
        game.StoryPosition = new(1, 0, 0, 0);
        game.Story.HandOutChefhats(1, null);
        Assert.Equal(TaskCompletionResult.FEATURE_NOT_AVAILABLE, game.Story.CompleteTask(out _));
        Assert.Equal((1, false), (game.Amount(Hat), game.Story.CanAfford()));

        // Only the reward shop returns, which is enough for a task without a price. That rewards
        // still come proves that the failed attempt did not mark them as claimed.
        shops.AddPurchaseFeature(PurchasePlacements.TaskReward, rewardShop);
        game.StoryPosition = FirstReward;
        game.Story.CompleteTask(out var rewards);
        Assert.NotEmpty(rewards!);
    }

    [Fact]
    public void APositionOutsideTheStoryReadsAsTheLastOneBeforeIt()
    {
        using var game = StartAt(new(9, 9, 9, 9));
        Assert.Equal((End, true), (game.StoryPosition, game.Story.IsEoc()));

        (StoryPosition Saved, StoryPosition Read)[] cases =
        [
            (new(1, 7, 0, 0), new(1, 4, 0, 4)),
            (new(1, 0, 5, 0), new(1, 0, 1, 3)),
            (new(1, 0, 0, 8), new(1, 0, 0, 3)),
            (new(-1, -1, -1, -1), default),
        ];
        // An index past its end reads as the last valid place before it, with the tasks there
        // done: episode 1 ends at list 4, so list 7 becomes (1, 4, 0, 4), where task 4 means that
        // all four are completed. Negative numbers read as the start.
        foreach (var (saved, read) in cases)
        {
            game.StoryPosition = saved;
            Assert.Equal(read, game.StoryPosition);
        }

        // The story moves on from the corrected place: (1, 7, 0, 0) counts as the end of episode
        // 1, so continuing opens episode 2.
        game.StoryPosition = cases[0].Saved;
        Assert.Equal(
            (EPISODE_COMPLETED, new StoryPosition(2, 0, 0, 0)),
            (game.Story.ContinueEpisode(), game.StoryPosition)
        );
    }

    private static bool IsBadgeOn(RunningGame game) =>
        game.Get<IBadgeService>().GetBadgeShowing(EpisodeProgressor.TASKS_BADGE_ID);
}
