using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Journeys;

public sealed class LandingScreenTests
{
    [Theory]
    [InlineData(RevampGroup.Control, 2, "LEVEL 2,TASKS,TRAVEL,MY TRUCK,TEAMS")]
    [InlineData(RevampGroup.GamePlayControl, 4, "LEVEL 4,UNLOCKS AT LEVEL 6,TRAVEL,MY TRUCK,TEAMS")]
    [InlineData(RevampGroup.MetaRevamp, 3, "LEVEL 3,MY TRUCK")]
    [InlineData(RevampGroup.GamePlayControl, 9999, "PLAY,TASKS,TRAVEL,MY TRUCK,TEAMS")]
    public void TheButtonsSuitThePlayer(RevampGroup group, int level, string captions)
    {
        using var game = new RunningGame(new Player { Group = group, Level = level });
        game.UntilLanding();

        var buttons = Scenes.FindOfType<LandingScreen>()!.SceneObject.GetAllInChildren<Button>();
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
        game.Host.Click(ScriptedTouch.FindButton("LEVEL 1")!);
        Assert.Equal(1, taps);

        game.Click("LEVEL 1");
        Assert.Equal(2, taps);
    }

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
        game.Until(() => updates.Count > 0, "the first coin");

        game.Get<MetaViewController>().ReloadLandingScreen();
        game.UntilLanding();

        Assert.Equal(game.Cash, game.Get<IMimicInventory>().Get(PellumItemType.Cash));
    }
}
