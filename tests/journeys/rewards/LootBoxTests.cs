/*
 * Follows a loot box from the claim of a task to the last coin landing in the cash counter. Two
 * amounts matter throughout: game.Cash, which is paid when the box opens, and ShownCash, which
 * catches up only as the coins arrive. Claim opens a box through the story and its payment, while
 * Show opens one directly with rewards that it does not grant. Both return with the cards on
 * offer, so a test can read them before it clicks.
 */
using Orvel.Halvic.Vendrel;
using Pellum.Engine;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;
using static Pellum.Items.PellumItemType;
using static Pellum.Journeys.Collector;
using static Pellum.Journeys.Storyteller;

namespace Pellum.Journeys;

public sealed class LootBoxTests
{
    /// <summary>
    /// From here the next task to claim has a reward: 100 cash and one truck part.
    /// </summary>
    private static readonly StoryPosition FirstReward = new(1, 0, 0, 2);

    [Fact]
    public void ARewardTaskOpensABoxWhoseCashCountsUpAsItLands()
    {
        using var game = StartAt(FirstReward);
        var before = game.Cash;
        Claim(game);
        Assert.Equal(["Cash|+ 100", "Truck parts|x1"], ReadCards());
        // The cash is owned already, but the counter must not show it before the coins fly.
        Assert.Equal((before + 100, before), (game.Cash, ShownCash(game)));

        var closed = game.Record<HudClosedEvent>();
        game.Click(CollectButton);
        game.UntilLanding();
        Assert.Equal((before + 100, 1), (ShownCash(game), game.TruckParts()));
        Assert.Equal([new(HudId.LootBox)], closed);

        // The box took the gift off the task button, and the next reward task needs it back.
        game.StoryPosition = FirstReward;
        // Not awaited, since the game must be stepped for the list to appear. The wait for the
        // screen does that.
        game.Get<MetaViewController>().ShowTaskList(animate: true).Forget();
        game.UntilScreen(ScreenId.TaskListScreen);
        Assert.True(Scenes.FindOfType<TaskView>()!.RewardImage.SceneObject.ActiveInHierarchy);

        // That reward is claimed already, so this box is empty.
        game.Click(TaskView.ButtonName);
        game.UntilCardsAreOffered();
        Assert.Empty(ReadCards());
        game.Click(CollectButton);
        game.UntilLanding();
        Assert.Equal(before + 100, ShownCash(game));
    }

    /// <summary>
    /// Payment comes with the opening and not with the click, so a restart with the cards still up
    /// must neither lose the reward nor pay it again.
    /// </summary>
    [Fact]
    public void ABoxLeftOpenHasPaidOnce()
    {
        using var game = StartAt(FirstReward);
        var before = game.Cash;
        Claim(game);

        game.Restart();
        game.UntilLanding();
        Assert.Equal((before + 100, 1), (ShownCash(game), game.TruckParts()));
        Assert.True(game.Story.IsCurrentTasksCompleted());
    }

    [Fact]
    public void TheFirstBoxShowsItsFixedCardsAndLeavesInputToTheFilm()
    {
        using var game = StartAt(new(0, 0, 0, 1));
        var (clicks, closed) = (game.Record<LootBoxClicked>(), game.Record<HudClosedEvent>());
        Claim(game);
        Assert.Equal(["Gran's recipes", "Gran's old truck", "The open road"], ReadCards());

        game.Click(CollectButton);
        // Waits for the box to close and not for the landing screen, because the film follows and
        // input stays blocked.
        game.Until(() => closed.Count > 0, "the box to close");
        Assert.Single(clicks);
        Assert.True(game.Story.IsCurrentTasksCompleted());
        Assert.True(game.Get<IUIService>().IsBlockingInteractions);
    }

    /// <summary>
    /// Cash of 20 and 30 makes one card of 50, two parts make x2, and 3600 and 125 seconds make
    /// 3725, which is 1h 2m 5s. The task item has no text, so its card reads as empty.
    /// </summary>
    [Fact]
    public void LikeItemsShareACardAndOneWithoutAnIconStillFlies()
    {
        using var game = StartAt(FirstReward);
        var lives = game.Record<TopBarUpdateLivesEvent>();
        var done = Show(
            game,
            new(PellumUnlimitedLife, 1, "3600"),
            new(TruckLoot.NewYork[0], 1, ""),
            new(PellumTask, 1, ""),
            new(Cash, 20, ""),
            new(PellumUnlimitedLife, 1, "125"),
            new(TruckLoot.NewYork[1], 1, ""),
            new(Cash, 30, "")
        );
        Assert.Equal(["Cash|+ 50", "Truck parts|x2", "Unlimited Lives|1h 2m 5s|UNLIMITED", ""], ReadCards());

        game.Click(CollectButton);
        game.Until(done, "the cards to arrive");
        // Two grants of unlimited lives share a card, so the top bar is told once.
        Assert.Single(lives);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>
    /// There is a coin for each unit of cash up to 50. 51 over 50 coins leaves one over, so the
    /// first carries 2. 120 gives 2 each with 20 over, so the first carries 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 30, 1)]
    [InlineData(51, 50, 2)]
    [InlineData(120, 50, 3)]
    public void TheCoinsAddUpToTheCash(int cash, int coins, int firstCoin)
    {
        using var game = StartAt(FirstReward);
        // Show grants nothing, so the cash is given first. Otherwise the counter would end above
        // what the player owns.
        game.Give(Cash, cash);
        var done = Show(game, new ItemAmount<PellumItemType>(Cash, cash, ""));
        var start = ShownCash(game);
        var counted = game.Record<MimicInventoryUpdatedEvent>();

        game.Click(CollectButton);
        game.Until(done, "the coins to arrive");
        Assert.Equal(coins, counted.Count);
        // With no cash there are no updates, and FirstOrDefault gives the 0 that the first row
        // expects.
        Assert.Equal(firstCoin, counted.Select(update => update.Amount - start).FirstOrDefault());
        Assert.Equal(game.Cash, ShownCash(game));
    }

    /// <summary>
    /// 90060 is 86400 + 3600 + 60, hence a day, an hour and a minute, with no seconds written. Zero
    /// and text that is no number both give an empty string.
    /// </summary>
    [Theory]
    [InlineData("86400", "1d")]
    [InlineData("90060", "1d 1h 1m")]
    [InlineData("0", "")]
    [InlineData("soon", "")]
    public void ATimeIsWrittenWithoutItsEmptyParts(string payload, string text) =>
        Assert.Equal(text, LootBoxItemView.GetTimeText(payload));

    private static long ShownCash(RunningGame game) => game.Get<IMimicInventory>().Get(Cash);

    private static void Claim(RunningGame game)
    {
        game.OpenTasks();
        game.Click(TaskView.ButtonName);
        game.UntilCardsAreOffered();
    }

    /// <summary>Opens a box of rewards that were granted elsewhere. The result says whether it has finished.</summary>
    private static Func<bool> Show(RunningGame game, params ItemAmount<PellumItemType>[] rewards)
    {
        var done = false;
        var args = new LootBoxPopup.Args(rewards) { OnDone = () => done = true };
        // The call is not awaited, because the popup finishes only after the cards are clicked.
        // OnDone sets the flag that the returned function reads.
        game.Get<HudManager>().ShowHudElementAsync(HudId.LootBox, args: [args]).Forget();
        game.UntilCardsAreOffered();
        return () => done;
    }
}
