/*
 * Plays whole rounds through the real screens and checks the level, cash, lives and boosters that
 * remain. Nearly all tests begin with the Regular player, open or start a level, end it by a win
 * or a loss, and compare the holdings afterwards. A start costs one of five lives and a win
 * returns it, which is the sum behind most of the expected numbers. Two tests also close and
 * restart the game, to see that the saved files tell the same story as the running game.
 */
using Orvel.Constants;
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Journeys;

/// <summary>The way from the street into a level and back, and what it costs and pays.</summary>
public sealed class LoopTests
{
    /// <summary>A level that teaches nothing, by which every booster is unlocked and the cookery book is not.</summary>
    private const int PlainLevel = 17;

    private const PellumItemType Rocket = PellumItemType.PellumPreGameBoosterLineBlast;

    /// <summary>
    /// Shared by the tests, which vary it by "with" and so get a copy of their own.
    /// </summary>
    private static Player Regular { get; } = new() { Level = PlainLevel, Episode = 2 };

    [Theory]
    [InlineData(RevampGroup.Control, 1)]
    [InlineData(RevampGroup.MetaRevamp, 0)]
    [InlineData(RevampGroup.GamePlayControl, 1)]
    [InlineData(RevampGroup.GameplayTest, 1)]
    public void AWinGivesTheLifeBackPaysAndLeadsToTheNextLevel(RevampGroup group, int hats)
    {
        using var game = new RunningGame(Regular with { Group = group });
        game.UntilLanding();
        // Recording begins on the street, so the loading screen of the start-up is not counted and
        // any that appears between the level and the street is.
        var (popups, ends) = (game.Record<Popup2ShownEvent>(), game.Record<GameEndEvent>());

        game.StartLevel();
        Assert.Equal(4, game.Lives);
        game.Win();
        game.Continue();
        game.UntilLanding();

        var end = Assert.Single(ends);
        Assert.Equal((5, PlainLevel + 1, hats), (game.Lives, game.Level, game.Amount(PellumItemType.PellumChefHat)));
        // At least something was paid, and no more than the player now owns.
        Assert.InRange(end.CashEarned, 1, game.Cash);
        Assert.Equal(game.Cash, game.Get<IMimicInventory>().Get(PellumItemType.Cash));
        Assert.DoesNotContain(new(PopupId.LoadingScreen), popups);
        Assert.NotNull(ScriptedTouch.FindButton($"LEVEL {PlainLevel + 1}"));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void ARestartFindsTheSameLevelCashAndLives()
    {
        using var game = new RunningGame(Regular);
        game.StartLevel();
        game.Lose();
        // The start took the lives from 5 to 4, and this second attempt takes them to 3. The win
        // returns one, which gives the 4 asserted below: the lost round's life stays spent.
        game.ConfirmLevel();
        game.Win();
        game.Continue();
        game.UntilLanding();
        var before = (game.Level, game.Cash, game.Lives);
        Assert.Equal((PlainLevel + 1, 4), (before.Level, before.Lives));

        game.Restart();
        game.UntilLanding();

        Assert.Equal(before, (game.Level, game.Cash, game.Lives));
    }

    [Fact]
    public void AKillAtAnyMomentOfAWinLeavesTheLevelToWinAgainOrPaysItOnce()
    {
        using var game = new RunningGame(Regular);
        game.StartLevel();
        // Taken after the start, so the life for this round is already gone: a kill before the win
        // is saved must lead back to 4 lives, not 5.
        var before = Holdings(game);
        // Each change that the game announces is a moment at which it could be killed.
        List<Dictionary<string, byte[]>> moments = [];
        // The files are read inside the handler, while the win is still being paid out, so each
        // snapshot holds what was on disk at that very change.
        game.Get<IEventService>().Subscribe<InventoryItemUpdatedEvent>(_ => moments.Add(Files()));
        game.Win();
        var won = Holdings(game);
        Assert.Equal((PlainLevel + 1, 5), (won.Level, won.Lives));
        Assert.True(moments.Count >= 3);

        // The state after the win is added as a last moment. Its files are read before the first
        // restart can alter them.
        foreach (var moment in moments.Append(Files()))
        {
            // The files go back while the game is closed, so that the next start loads them and
            // nothing running writes over them.
            game.Restart(whileClosed: () => game.PutBack(moment));
            game.UntilLanding();
            // The tuples are compared whole. A mixture, such as the next level without its cash,
            // equals neither and fails.
            Assert.Contains(Holdings(game), new[] { before, won });
        }

        Dictionary<string, byte[]> Files() => game.SavedFiles().ToDictionary(path => path, File.ReadAllBytes);
    }

    [Fact]
    public void ALossOffersTheSameLevelInANewRoundOrTheWayOut()
    {
        using var game = new RunningGame(Regular);
        game.StartLevel();
        var first = (game.Controller.Context.Seed, game.Controller.Context.GameRoundId);

        game.Lose();
        game.Click("TRY AGAIN");
        game.UntilBoardOpens();
        var second = game.Controller.Context;
        // Two starts and no win: 5 lives become 4 and then 3.
        Assert.Equal((PlainLevel, 3), (second.LevelNumber, game.Lives));
        Assert.NotEqual(first.Seed, second.Seed);
        Assert.NotEqual(first.GameRoundId, second.GameRoundId);

        game.Lose();
        game.Click("CloseButton");
        game.UntilLanding();
        // Leaving after the second loss costs no further life, as the start of that round had
        // already paid for it.
        Assert.Equal((PlainLevel, 3, 0), (game.Level, game.Lives, game.Cash));
    }

    [Theory]
    [InlineData(GameEndReason.Victory, false, 3)]
    [InlineData(GameEndReason.Victory, true, 3)]
    [InlineData(GameEndReason.NoMoreMoves, false, 3)]
    [InlineData(GameEndReason.NoMoreMoves, true, 3)]
    [InlineData(GameEndReason.QuitButton, false, 2)]
    [InlineData(GameEndReason.MissionFailed, true, 3)]
    public void OnlyALifeThatTheRoundSpentComesBack(GameEndReason reason, bool hasUnlimitedLives, int livesAfter)
    {
        using var game = new RunningGame(Regular);
        SpendLives(game, 2);
        if (hasUnlimitedLives)
        {
            game.Get<IBoosterService>().AddBooster(PellumItemType.PellumUnlimitedLife, 1, durationSeconds: 600);
            game.Get<IBoosterService>().UseBooster(PellumItemType.PellumUnlimitedLife);
        }
        game.StartLevel();

        // Ends the round through the callback interface, which lets the reason be chosen freely.
        // The cast gives both branches one delegate type.
        var level = game.Get<IGameCallbackApi>();
        (reason == GameEndReason.Victory ? level.Win : (Action<GameFinishedData>)level.Fail)(new(reason));

        Assert.Equal(livesAfter, game.Lives);
    }

    [Fact]
    public void WithNoLivesARefillCanBeBoughtAndTheLevelStarts()
    {
        using var game = new RunningGame(Regular);
        SpendLives(game, 5);
        game.Give(PellumItemType.Cash, 1000);
        game.OpenLevelPopup();
        game.Click(ButtonNames.Play);

        var popup = game.UntilPopup(PopupId.OutOfLives);
        // The countdown is recognised by its colon, and a changed text two seconds later shows
        // that it is running.
        var countdown = popup.SceneObject.GetAllInChildren<Label>().First(label => label.Text.Contains(':'));
        var shown = countdown.Text;
        game.Host.StepFor(2);
        Assert.NotEqual(shown, countdown.Text);

        game.Click("REFILL");
        game.UntilBoardOpens();
        // The refill brings the lives to 5 and the start takes one.
        Assert.Equal(4, game.Lives);
        Assert.InRange(game.Cash, 0, 999);
    }

    [Fact]
    public void ABoughtBoosterComesBackSelectedAndIsSpentOnTheLevel()
    {
        using var game = new RunningGame(Regular);
        game.UntilLanding();
        // Giving the negative of what is owned brings the stock to zero, so the button has to
        // offer a purchase.
        game.Give(Rocket, -game.Amount(Rocket));
        game.Give(PellumItemType.Cash, 1000);
        game.OpenLevelPopup();

        var button = Scenes.FindAllOfType<PreGameBoosterButton>().First(booster => booster.DealsWith(Rocket));
        game.Host.ClickWhenReady(button.SceneObject.GetInChildren<Button>()!);
        game.Click("BuyButton");
        game.Until(() => game.Amount(Rocket) > 0, "the purchase");
        // One purchase may bring several, so the amount is noted and the level has to take exactly
        // one of them.
        var bought = game.Amount(Rocket);
        game.ConfirmLevel();

        Assert.Equal([Rocket], game.Controller.Context.Boosters);
        Assert.Equal(bought - 1, game.Amount(Rocket));
    }

    [Theory]
    // the level, and how full the bars of the boosters locked until levels 8, 14 and 17 are
    [InlineData(1, 0f, 0f, 0f)]
    [InlineData(3, 3f / 8, 0f, 0f)]
    [InlineData(7, 7f / 8, 7f / 14, 7f / 17)]
    public void ALockedBoostersBarShowsItsProgressOnlyOnceItHasRoomToLookLikeOne(
        int level,
        float first,
        float second,
        float third
    )
    {
        using var game = new RunningGame(new Player { Level = level });
        game.OpenLevelPopup();
        game.Host.StepFor(1);
        var fills = Scenes
            .FindAllOfType<PreGameBoosterButton>()
            .OrderBy(button => button.ScreenCenter().X)
            .Select(button => button.SceneObject.GetInChildren<ProgressBar>()!.ProgressBarFill.FillAmount);
        Assert.Equal([first, second, third], fills);
    }

    private static void SpendLives(RunningGame game, int count)
    {
        for (var i = 0; i < count; i++)
            game.Get<ILifeService>().UseLife(0, 0);
    }

    private static (long Level, long Cash, long Hats, int Lives) Holdings(RunningGame game) =>
        (game.Level, game.Cash, game.Amount(PellumItemType.PellumChefHat), game.Lives);
}
