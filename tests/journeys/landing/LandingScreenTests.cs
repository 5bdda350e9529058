/*
 * Checks the landing screen and the ways out of it and back: its buttons, the counters that rise
 * with rewards, the task list, the garage and the move to the next corner. Each test prepares a
 * player, waits with UntilLanding until the screen is idle and takes input, and then acts through
 * clicks or directly on the game's controllers. FinishFirstCorner sets up the story for the tests
 * that move on.
 */
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Journeys;

public sealed class LandingScreenTests
{
    /// <summary>
    /// The captions are parted by commas and compared after sorting, so their order on the screen
    /// is not checked. The last row shows that at level 9999 the button reads PLAY, without a
    /// number.
    /// </summary>
    [Theory]
    [InlineData(RevampGroup.Control, 2, "LEVEL 2,TASKS,TRAVEL,MY TRUCK,TEAMS")]
    [InlineData(RevampGroup.GamePlayControl, 4, "LEVEL 4,UNLOCKS AT LEVEL 6,TRAVEL,MY TRUCK,TEAMS")]
    [InlineData(RevampGroup.MetaRevamp, 3, "LEVEL 3,MY TRUCK")]
    [InlineData(RevampGroup.GamePlayControl, 9999, "PLAY,TASKS,TRAVEL,MY TRUCK,TEAMS")]
    public void TheButtonsSuitThePlayer(RevampGroup group, int level, string captions)
    {
        using var game = new RunningGame(new Player { Group = group, Level = level });
        game.UntilLanding();

        // The cookery book is left out by name, so its caption is missing from the rows above.
        var buttons = Scenes
            .FindOfType<LandingScreen>()!
            .SceneObject.GetAllInChildren<Button>()
            .Where(button => button.Name != "CookeryBook");
        Assert.Equal(captions.Split(',').Order(), buttons.Select(button => button.Caption().Text).Order());
    }

    [Fact]
    public void ASecondTapWithinASecondIsIgnored()
    {
        using var game = new RunningGame();
        game.UntilLanding();
        var taps = 0;
        Scenes.FindOfType<LandingScreen>()!.RegisterPlayButton(() => taps++);

        game.Click("LEVEL 1");
        // Goes straight to the host, without the wait for a clickable button that game.Click
        // makes, so it falls within the second.
        game.Host.Click(ScriptedTouch.FindButton("LEVEL 1")!);
        Assert.Equal(1, taps);

        game.Click("LEVEL 1");
        Assert.Equal(2, taps);
    }

    /// <summary>
    /// The last number is how many updates of the cash counter are expected: 95 arrives in 30
    /// steps, 12 in 12, and nothing in none.
    /// </summary>
    [Theory]
    [InlineData(95, 1, 30)]
    [InlineData(12, 0, 12)]
    [InlineData(0, 2, 0)]
    public void CountersRiseAsTheRewardsLandUntilAllIsPaid(int cash, int hats, int coins)
    {
        using var game = new RunningGame();
        game.UntilLanding();
        var (shown, cashBefore) = (game.Get<IMimicInventory>(), game.Cash);
        foreach (var (item, amount) in new[] { (PellumItemType.Cash, cash), (PellumItemType.PellumChefHat, hats) })
        {
            game.Give(item, amount);
            shown.ApplyDelta(MimicInventorySource.Gameplay, item, amount);
        }

        // Recording begins after the rewards are booked, so only the updates made on the way back
        // to the landing screen are counted.
        var updates = game.Record<MimicInventoryUpdatedEvent>();
        MetaFlowTests.Revisit(MetaFlowTests.MachineOf(game));
        game.UntilLanding();

        Assert.Equal(coins, updates.Count(update => update.PellumItemType == PellumItemType.Cash));
        Assert.Equal(cashBefore + cash, shown.Get(PellumItemType.Cash));
        Assert.Equal(hats, shown.Get(PellumItemType.PellumChefHat));
    }

    [Fact]
    public void LeavingInMidFlightStopsTheCoins()
    {
        using var game = new RunningGame();
        game.UntilLanding();
        game.Give(PellumItemType.Cash, 60);
        game.Get<IMimicInventory>().ApplyDelta(MimicInventorySource.Gameplay, PellumItemType.Cash, 60);
        var updates = game.Record<MimicInventoryUpdatedEvent>();
        MetaFlowTests.Revisit(MetaFlowTests.MachineOf(game));
        // One update proves that the coins are on their way, and the reload then comes before the
        // rest have landed.
        game.Until(() => updates.Count > 0, "the first coin");

        game.Get<MetaViewController>().ReloadLandingScreen();
        game.UntilLanding();

        // However many coins had landed, the counter must show the whole sum: all 60 on top of
        // what was there.
        Assert.Equal(game.Cash, game.Get<IMimicInventory>().Get(PellumItemType.Cash));
    }

    [Fact]
    public void AskingForMoreHatsClosesTheTaskListAndOffersALevel()
    {
        using var game = new RunningGame(new Player { Level = 2 });
        game.UntilLanding();
        var screens = game.Get<ScreenManager>();
        game.Click("TASKS");
        game.Until(() => screens.IsShowing(ScreenId.TaskListScreen), "the task list");

        game.Get<MetaViewController>().ChefHatContinue();
        game.UntilPopup(PopupId.PreLevelPop);
        // UntilPopup returns as soon as the popup shows. These two seconds let the change of
        // screens finish before the blend time is checked.
        game.Host.StepFor(2);

        Assert.True(screens.IsShowing(ScreenId.LandingScreen));
        Assert.Equal(
            PellumCameraController.DEFAULT_BLEND_TIME,
            game.Get<PellumCameraController>().MainBrain.DefaultBlendTime
        );
    }

    [Fact]
    public void TheGarageTakesTheStreetsPlaceAndGivesItBack()
    {
        using var game = new RunningGame(
            new Player { Level = 2, Prepare = game => game.Give(PellumItemType.PellumEpisode, 2) }
        );
        game.UntilLanding();
        // Fetched while the street is up and kept, so that the same object can be checked when
        // hidden and when shown again.
        var chef = game.Get<CharacterProvider>().GetCharacter(CharacterType.PEMMA).SceneObject;
        var hud = game.Get<HudManager>();

        game.Click("MY TRUCK");
        game.UntilPopup(PopupId.CustomizePopup);
        // The popup can be up while the transition still covers the screen, so its end is awaited
        // separately.
        game.Until(() => !hud.IsShowing(HudId.TransitionScreen), "the garage");
        Assert.False(chef.ActiveSelf || hud.IsShowing(HudId.TopHud));

        game.Get<MetaViewController>().OnCloseTruckEdit();
        // Both are needed: the top bar may return while the transition still shows.
        game.Until(() => hud.IsShowing(HudId.TopHud) && !hud.IsShowing(HudId.TransitionScreen), "the street");
        Assert.True(chef.ActiveSelf && game.Get<ScreenManager>().IsShowing(ScreenId.LandingScreen));
    }

    [Fact]
    public void MovingOnToAnotherCornerRenamesBothTheSignAndTheHeader()
    {
        using var game = new RunningGame(new Player { Level = 2, Prepare = FinishFirstCorner });
        game.UntilLanding();
        var story = game.Get<IEpisodeProgressor>();
        // Read before the click, because the story answers with the new corner afterwards.
        var before = story.GetPlayerTaskList().Title;

        game.Click("NEXT CHAPTER");
        game.UntilPopup(PopupId.MetaTransitionPopup);
        game.Host.StepFor(1);

        var texts = Scenes
            .FindOfType<LandingScreen>()!
            .SceneObject.GetAllInChildren<Label>()
            .Select(label => label.Text)
            .ToList();
        // Exactly two labels, the sign and the header, must carry the new title, and none may keep
        // the old one. Renaming just one of them fails both checks.
        Assert.Equal(2, texts.Count(text => text == story.GetPlayerTaskList().Title));
        Assert.DoesNotContain(before, texts);
    }

    [Fact]
    public void APopupOverTheFilmOfAMoveLeavesThePlayerInCharge()
    {
        using var game = new RunningGame(new Player { Level = 2, Prepare = FinishFirstCorner });
        game.UntilLanding();
        var ui = game.Get<IUIService>();

        game.Click("NEXT CHAPTER");
        game.UntilPopup(PopupId.MetaTransitionPopup);
        // Not awaited, because the popup needs frames to open and those come from the stepping in
        // UntilPopup below.
        game.Get<PopupManager2>()
            .ShowPopupAsync(PopupId.ChefHatsPopup, showAsChild: true, args: [new ChefHatsPopup.Args(null, null)])
            .Forget();
        game.UntilPopup(PopupId.ChefHatsPopup);
        Assert.False(ui.IsBlockingInteractions);

        game.Click("CloseButton");
        // Closing the popup must not leave input blocked. If it stays blocked, this times out
        // after 30 seconds.
        game.Until(
            () => !game.Get<PopupManager2>().IsAnyPanelActive() && !ui.IsBlockingInteractions,
            "the film to end"
        );
    }

    /// <summary>
    /// Puts the story behind the last task of the first corner. The episode is given first, because
    /// the task list read next depends on it. Positions count from zero: with three parts, the last
    /// holding four tasks, it gives 2 and 4, which is the last part and one past its last task.
    /// </summary>
    private static void FinishFirstCorner(RunningGame game)
    {
        game.Give(PellumItemType.PellumEpisode, 1);
        var parts = game.Get<IEpisodeProgressor>().GetPlayerTaskList().SubTaskLists;
        game.Give(PellumItemType.PellumSubTaskList, parts.Count - 1);
        game.Give(PellumItemType.PellumTask, parts[^1].Tasks.Count);
    }
}
