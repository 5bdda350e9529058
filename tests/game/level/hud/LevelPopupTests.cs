/*
 * Plays through the popups of a level with real button clicks: pause and quit, the offer of extra
 * moves, and the won screen. Callbacks handed to the popups write a word into heard, so a test
 * reads there which way out was taken, how often and in what order. Playing builds a started level
 * with the quit callback registered, Offer and Won supply popup arguments, and ClickThrough leaves
 * a second after each click for animations. Double clicks check that an action is carried out
 * once.
 */
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;
using static Pellum.Game.Tests.HudHarness;

namespace Pellum.Game.Tests;

public sealed class LevelPopupTests
{
    private const int FiveMovesPrice = 120;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the list starts empty
    /// without being cleared.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void PauseOpensOnlyBetweenTurnsAndEitherWayBackResumes()
    {
        using var level = Playing();
        level.IsBetweenTurns = false;
        // During a turn the button can be clicked but must not pause.
        level.Click("PauseButton");
        Assert.False(level.IsPaused);

        level.IsBetweenTurns = true;
        // The final CONTINUE comes after a quit that was called off, to show that the pause popup
        // still works after that detour.
        foreach (
            var clicks in (string[][])
                [
                    ["CONTINUE"],
                    ["QUIT", "KEEP PLAYING"],
                    ["CONTINUE"],
                ]
        )
        {
            ClickThrough(level, "PauseButton");
            Assert.True(level.IsPaused);
            ClickThrough(level, clicks);
            Assert.False(level.IsPaused || level.Popups.IsAnyPanelActive());
            Assert.Equal(1f, level.Hud.InGameHud.Alpha);
        }
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuittingShowsTheLifeGoAndLeavesOnce(bool unlimitedLives)
    {
        using var level = Playing();
        // The booster has to run before the life is spent, so that the spending falls under it.
        if (unlimitedLives)
            level.Run(PellumItemType.PellumUnlimitedLife, 600);
        level.SpendLives(1);
        var bar = level.ShowTopBar(HudLocation.GAMEPLAY);
        ClickThrough(level, "PauseButton", "QUIT");
        // The life is already spent, but the bar still reads 5 and goes down to 4 once the player
        // confirms. With unlimited lives neither number shows.
        Assert.Equal(!unlimitedLives, Reads("5"));

        level.Click("QUIT", times: 2);
        level.Host.StepFor(0.5f);
        // After half a second the limited case is still showing the lost life and has not left,
        // while the unlimited case has nothing to show and has already quit.
        Assert.Equal((!unlimitedLives, unlimitedLives), (Reads("4"), heard.Count > 0));

        level.Host.StepFor(2f);
        Assert.Equal(["quit"], heard);
        Assert.Equal(TopBarVisibilityState.Hidden, bar.CurrentState);
        Assert.False(level.Popups.IsAnyPanelActive());
    }

    [Theory]
    [InlineData(OnboardingState.FourthLevelFinished, false)]
    [InlineData(OnboardingState.RailroadOnboardingDone, true)]
    public void TheGuidedLevelsCannotBeQuit(OnboardingState state, bool mayQuit)
    {
        using var level = Playing();
        level.Game.Get<IOnboardingProvider>().SetCurrentState(state);
        ClickThrough(level, "PauseButton");
        Assert.Equal(mayQuit, Reads("QUIT"));
    }

    /// <summary>
    /// The cases are one short, exact, and enough for three purchases. With 360 a second charge
    /// would be affordable, so ending at 240 proves that the double click paid once.
    /// </summary>
    [Theory]
    [InlineData(FiveMovesPrice - 1, false)]
    [InlineData(FiveMovesPrice, true)]
    [InlineData(FiveMovesPrice * 3, true)]
    public void ExtraMovesAreSoldOnceToThoseWhoCanPay(int cash, bool sold)
    {
        using var level = Playing();
        level.Cash = cash;
        Offer(level);
        // Looked up once, because the first click may take the popup away; the second must still
        // hit the same button.
        var buy = ScriptedTouch.FindButton(ButtonNames.Play)!;
        level.Host.Click(buy);
        level.Host.Click(buy);
        level.Host.StepFor(1f);

        Assert.Equal(sold ? ["+5"] : [], heard);
        Assert.Equal((sold ? cash - FiveMovesPrice : cash, !sold), (level.Cash, level.Popups.IsAnyPanelActive()));
    }

    [Fact]
    public void AnOfferThatWasPutAwayComesBackInItsFunnelAndCanBeDeclinedOnce()
    {
        using var level = Playing();
        var shows = level.Game.Record<GuiShowEvent>();
        Offer(level);
        ClickThrough(level, "SEE BOARD");
        // Interactions are blocked and five seconds pass while the offer is away; the reshown
        // popup must take the click on Leave nevertheless.
        level.Game.Get<IUIService>().BlockInteractions();
        level.Host.Clock.Advance(TimeSpan.FromSeconds(5));

        Offer(level, reshow: true);
        level.Click(ButtonNames.Leave, times: 2);
        Assert.Equal(["hide", "close"], heard);

        level.Host.Await(level.Popups.CloseAll());
        Offer(level);
        // The reshown offer keeps the funnel id of the first. The third was opened without reshow,
        // after all popups were closed, and gets a new one.
        Assert.Equal(shows[0].FunnelId, shows[1].FunnelId);
        Assert.NotEqual(shows[0].FunnelId, shows[2].FunnelId);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(5, true)]
    public void TheCelebrationEndsInAPopupThatIsWholeAgainEveryTime(int unlockTasksAtLevel, bool boardStays)
    {
        using var level = Playing(new() { UnlockTasksAtLevel = unlockTasksAtLevel });
        // The second round meets whatever state the first left behind, so the texts, the hat and
        // the alpha of the festivities must have been restored.
        for (var round = 1; round <= 2; round++)
        {
            WonGameUIPopup? popup = null;
            level.Core.StartRoutine(level.Hud.EndCelebration(34, Won(hats: 1), shown => popup = shown));
            // EndCelebration runs as a routine and hands over the popup through its callback, so
            // the host is stepped until that has happened.
            level.Host.StepUntil(() => popup is not null);
            Assert.True(Reads("WELL DONE!") && Reads("+ 34") && Reads("+1") && popup!.BigChefHat.ActiveSelf);
            Assert.Equal(1f, popup!.Transform.FindDeep("Festivities")!.SceneObject.Require<CanvasGroup>().Alpha);
            Assert.Equal(boardStays, level.BoardCamera.SceneObject.ActiveSelf);

            level.Host.StepFor(2f);
            level.Click(ButtonNames.Leave, times: 2);
            // heard is not emptied between rounds: one exit after the first and two after the
            // second mean that each double click counted once.
            Assert.Equal(round, heard.Count(call => call == "exit"));
            // After leaving, the hat stays visible while the caption is gone; the popup itself is
            // hidden by the call below.
            Assert.True(popup.BigChefHat.ActiveInHierarchy && !Reads("WELL DONE!"));
            level.Host.Await(level.Popups.HidePopupAsync(PopupId.LevelGameWon));
        }
    }

    [Theory]
    [InlineData(false, 10f, "exit")]
    [InlineData(true, 0f, "next")]
    public void TheWonPopupClicksItself(bool inOnboarding, float seconds, string way)
    {
        using var level = Playing();
        var began = Time.Now;
        // Not awaited, so the time measured from began covers the whole wait, including the
        // showing of the popup.
        level
            .Popups.ShowPopupAsync(
                PopupId.LevelGameWon,
                animate: !inOnboarding,
                args: [Won(hats: 0) with { InOnboarding = inOnboarding }]
            )
            .Forget();
        level.Host.StepUntil(() => heard.Count > 0, 12f);
        Assert.Equal(seconds, Time.Now - began, tolerance: 0.15f);

        // Longer than the 10 s countdown, so a second automatic click would show up in heard.
        level.Host.StepFor(11f);
        Assert.Equal([way], heard);
    }

    [Fact]
    public void InSeamlessPlayTheWonPopupCountsTheCashAndWaitsForItsButton()
    {
        using var level = Playing(new() { SeamlessGameplay = true });
        var popup = level.Show<WonGameUIPopup>(PopupId.LevelGameWon, Won(hats: 0));
        Assert.False(Reads("34"));
        // Passes the 10 s after which the popup would otherwise click itself. The cash, absent at
        // first, has counted up to 34 by then.
        level.Host.StepFor(11f);
        Assert.True(Reads("34"));
        Assert.Empty(heard);

        level.Click(ButtonNames.Leave);
        // Calls the handler directly, so a repeated press reaches it whatever state the button is
        // in; exit must still be heard once.
        popup.ContinueButtonClicked();
        Assert.Equal(["exit"], heard);
    }

    private static void ClickThrough(HudHarness level, params string[] buttons)
    {
        foreach (var button in buttons)
        {
            level.Click(button);
            level.Host.StepFor(1f);
        }
    }

    /// <summary>
    /// The caller owns the harness and has to dispose it, as the tests do with using.
    /// </summary>
    private HudHarness Playing(RevampConfig? revamp = null)
    {
        var level = new HudHarness(revamp);
        level.StartLevel();
        level.Hud.RegisterOnQuit(() => heard.Add("quit"));
        return level;
    }

    /// <summary>
    /// Each callback leaves its own mark: "+5" for a purchase of five moves, "close" for declining,
    /// "hide" for putting the offer away to see the board.
    /// </summary>
    private void Offer(HudHarness level, bool reshow = false) =>
        level.Show<EGPUIPopup>(
            PopupId.EGPPop,
            new EGPUIPopup.EGPUIPopupArgs(
                result => heard.Add($"+{result.AmountOfMoves}"),
                () => heard.Add("close"),
                () => heard.Add("hide"),
                7,
                reshow,
                1
            )
        );

    /// <summary>
    /// The first callback is heard when the popup moves on to the next level, the second when it
    /// exits. 34 is the cash that the popup shows.
    /// </summary>
    private WonGameUIPopup.WonGameUIPopupArgs Won(int hats) =>
        new(() => heard.Add("next"), () => heard.Add("exit"), 34, 7, false, hats, true);
}
