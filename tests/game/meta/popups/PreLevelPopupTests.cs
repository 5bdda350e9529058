/*
 * Drives the popup shown before a level through real button clicks and checks what it charges,
 * which boosters it hands over and how its booster buttons look. Open shows the popup with
 * arguments whose callbacks write to heard and taken, so a test reads the outcome from those two
 * fields and from the harness's lives, cash and item amounts. Time moves only when a test steps
 * the host or advances its clock, so animations and popup changes need a step before the next
 * check. xUnit builds a new instance for each test, which gives each one the starting stock set in
 * the constructor.
 */
using Pellum.Board;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.Shared;
using Pellum.UI;
using static Pellum.Game.Tests.HudHarness;
using static Pellum.UI.PreGameBoosterButtonState;

namespace Pellum.Game.Tests;

public sealed class PreLevelPopupTests : IDisposable
{
    private const PellumItemType Rocket = PellumItemType.PellumPreGameBoosterLineBlast;
    private const PellumItemType Bomb = PellumItemType.PellumPreGameBoosterBomb;
    private const PellumItemType Twister = PellumItemType.PellumPreGameBoosterColorBomb;
    private const PellumItemType FreeBomb = PellumItemType.PellumUnlimitedPreGameBoosterBomb;

    private readonly HudHarness game = new();
    private readonly List<string> heard = [];
    /// <summary>
    /// Stays null until the popup hands over its boosters, so an empty list means play was pressed
    /// with none chosen.
    /// </summary>
    private List<PellumItemType>? taken;

    /// <summary>
    /// The stock covers the cases of several, none and one: Bomb at 0 forces a purchase, and the
    /// round cash sum makes prices easy to read off.
    /// </summary>
    public PreLevelPopupTests()
    {
        game.ReachLevel(20);
        game.Cash = 1000;
        game.SetAmount(Rocket, 2);
        game.SetAmount(Bomb, 0);
        game.SetAmount(Twister, 1);
    }

    /// <summary>
    /// Searched anew on each read, since the buttons belong to whichever popup is in the scene.
    /// Slots 0, 1 and 2 are Rocket, Bomb and Twister.
    /// </summary>
    private static List<PreGameBoosterButton> Buttons => Scenes.FindAllOfType<PreGameBoosterButton>();
    private static IEnumerable<PreGameBoosterButtonState> States => Buttons.Select(button => button.CurrentState);

    public void Dispose() => game.Dispose();

    [Fact]
    public void PlayingSpendsOneLifeAndTheChosenBoosters()
    {
        Open();
        Assert.True(Reads("LEVEL 20") && Reads("x12") && Reads("Release"));
        // The second click on slot 2 takes Twister back out, so only Rocket is handed over and
        // Twister keeps its amount of 1.
        ClickBoosters(2, 0, 2);
        // A double click must still start the level once and cost one life, from 5 to 4.
        game.Click("PLAY", times: 2);
        game.Host.StepFor(1f);

        Assert.Equal(["play"], heard);
        Assert.Equal([Rocket], taken);
        Assert.Equal((4, 1L, 1L), (game.Lives, game.Amount(Rocket), game.Amount(Twister)));
        Assert.False(game.Popups.IsAnyPanelActive());
    }

    [Fact]
    public void TheLevelSelectorIsFreeAndLocksNothing()
    {
        game.ReachLevel(1);
        game.SetAmount(Rocket, 2);
        Open(args => args with { FromLevelSelector = true });
        // At level 1, and with no Bomb in stock, both can still be chosen; neither lives nor
        // Rockets go down.
        ClickBoosters(0, 1);
        game.Click("PLAY");

        Assert.Equal([Rocket, Bomb], taken);
        Assert.Equal((5, 2L), (game.Lives, game.Amount(Rocket)));
    }

    [Fact]
    public void ABoughtBoosterIsPaidOnceAndComesBackChosenWithTheOthers()
    {
        Open();
        ClickBoosters(0, 1);
        // Three clicks pay once: cash falls by 160 to 840 and Bomb rises from 0 to 3. The amount
        // is read before PLAY, so the chosen Bomb is not yet spent.
        game.Click("BUY", times: 3);
        game.Host.StepFor(1.5f);
        Assert.Equal([Selected, Selected, AvailableBoostersNonSelected], States);
        Assert.Equal((840L, 3L), (game.Cash, game.Amount(Bomb)));

        game.Click("PLAY");
        Assert.Equal([Rocket, Bomb], taken);
    }

    [Fact]
    public void ARefillStartsTheLevelWithWhatWasChosen()
    {
        game.SpendLives(5);
        Open();
        ClickBoosters(2);
        game.Click("PLAY");
        game.Host.StepFor(1f);
        Assert.True(Reads(OutOfLivesPopup.TOP_TEXT));

        // The refill costs 150 once despite two clicks and then starts the level without another
        // PLAY, which takes one of the five new lives and leaves 4.
        game.Click("REFILL", times: 2);
        game.Host.StepFor(1.5f);
        Assert.Equal(["play"], heard);
        Assert.Equal([Twister], taken);
        Assert.Equal((4, 850L), (game.Lives, game.Cash));
    }

    [Fact]
    public void BoostersChosenWithoutALifeAreNotSpentByTheNextShow()
    {
        game.SpendLives(5);
        Open();
        ClickBoosters(0);
        game.Click("PLAY");
        game.Host.StepFor(1f);
        game.Click("CloseButton", times: 2);
        game.Host.StepFor(1f);
        Assert.Equal(["close"], heard);

        // Lives are needed again, or TRY AGAIN would lead to the out-of-lives popup instead of
        // starting the level.
        game.Game.Get<ILifeService>().RefillLife(null, null, 0, null);
        Open(args => args with { Retry = true, ShowExitButton = true });
        // With Retry set there is no close button, even though ShowExitButton is true.
        Assert.Null(ScriptedTouch.FindButton("CloseButton"));
        game.Click("TRY AGAIN");
        Assert.Empty(taken!);
        Assert.Equal(2, game.Amount(Rocket));
    }

    [Fact]
    public void ABoosterBreaksItsLockOnceAtItsLevelWhileTheScreenIsBlocked()
    {
        game.ReachLevel(8);
        // The task is kept rather than awaited so that the test can look at the popup halfway
        // through its opening.
        var opening = game.Popups.ShowPopupAsync(PopupId.PreLevelPop, args: [Args()]);
        game.Host.StepFor(0.8f);
        Assert.Equal([Locked, Locked, Locked], States);
        Assert.True(game.Game.Get<IUIService>().IsBlockingInteractions);
        // Slot 0 unlocks at level 8, which is already reached, so its level caption is gone while
        // the others still name theirs.
        Assert.True(Reads("LVL 14") && Reads("LVL 17") && !Reads("LVL 8"));

        game.Host.Await(opening);
        Assert.Equal([AvailableBoostersNonSelected, Locked, Locked], States);
        game.Click("CloseButton");
        game.Host.StepFor(1f);

        game.Popups.ShowPopupAsync(PopupId.PreLevelPop, args: [Args()]).Forget();
        game.Host.StepFor(0.2f);
        // On the second show the booster is open after just 0.2 seconds, whereas the first still
        // had it locked at 0.8, so the unlocking is not played again.
        Assert.Equal([AvailableBoostersNonSelected, Locked, Locked], States);
    }

    /// <summary>Halfway to a booster's level its bar is half full, in a groove of its own, and the level stands clear of it.</summary>
    [Fact]
    public void ALockedBoostersBarReadsAsProgressBesideTheLevelItWaitsFor()
    {
        game.ReachLevel(4);
        Open();
        var bar = Buttons[0].SceneObject.GetInChildren<ProgressBar>()!;
        var level = Buttons[0].SceneObject.GetAllInChildren<Label>().Single(label => label.Text == "LVL 8");
        // Slot 0 unlocks at level 8, so level 4 fills 4 / 8 = 0.5.
        Assert.Equal(0.5f, bar.ProgressBarFill!.FillAmount);

        var (groove, caption) = (bar.Frame.RectTransform.WorldRect, level.RectTransform.WorldRect);
        // Clear means wholly above or wholly below the groove; touching edges pass, and horizontal
        // position is not considered.
        Assert.True(
            caption.Y >= groove.Y + groove.Height || caption.Y + caption.Height <= groove.Y,
            $"The level {caption} lies over the bar {groove}."
        );
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(100, false)]
    public void AFreeBoosterComesAlongUntilItsTimeIsUp(int secondsWaited, bool comesAlong)
    {
        game.Run(FreeBomb, 60);
        Open();
        // The free Bomb runs for 60 seconds, so 10 leaves it active and 100 ends it while the
        // popup is open. With no Bomb in stock the button then falls back to NoBoosters.
        game.Host.Clock.Advance(TimeSpan.FromSeconds(secondsWaited));
        game.Host.StepFor(1.5f);
        Assert.Equal(comesAlong ? UnlimitedTimerActive : NoBoosters, Buttons[1].CurrentState);

        game.Click("PLAY");
        // The free booster is handed over without having been clicked.
        Assert.Equal(comesAlong ? [FreeBomb] : [], taken);
    }

    /// <summary>
    /// The values stay the same at whatever level the game stands, so the locks seen in the tests
    /// follow ReachLevel and not these arguments.
    /// </summary>
    private PreGameUIPopup.PreGameUIPopupArgs Args() =>
        new(
            () => heard.Add("play"),
            () => heard.Add("close"),
            false,
            20,
            12,
            GameMode.ReleaseMode,
            1,
            false,
            0,
            boosters => taken = boosters,
            false,
            false
        );

    /// <summary>
    /// A change receives fresh default arguments and returns an altered copy; without one the
    /// defaults are used as they are.
    /// </summary>
    private void Open(Func<PreGameUIPopup.PreGameUIPopupArgs, PreGameUIPopup.PreGameUIPopupArgs>? change = null) =>
        game.Show<PreGameUIPopup>(PopupId.PreLevelPop, change?.Invoke(Args()) ?? Args());

    private void ClickBoosters(params int[] slots)
    {
        foreach (var slot in slots)
        {
            game.Host.Click(Buttons[slot]);
            // Each click gets time to take effect before the next, which matters when the same
            // slot is clicked twice.
            game.Host.StepFor(0.6f);
        }
    }
}
