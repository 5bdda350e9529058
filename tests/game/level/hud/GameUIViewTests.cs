/*
 * Drives the in-level HUD through a headless host and checks what a player would see at given
 * moments: goal icons, move counter, banners, mask, coins, cheat menu and cameras. The constructor
 * starts a level with a goal of 2, so a test begins with a live HUD and triggers effects on it
 * directly. Time moves when the host is stepped, so the step lengths are chosen to land before,
 * inside or after an animation. Banner tests share Play, which maps a banner's name to the HUD
 * call that shows it.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;
using Pellum.Engine.UI;
using Pellum.Level;
using Pellum.MetaGame;
using static Pellum.Game.Tests.HudHarness;

namespace Pellum.Game.Tests;

public sealed class GameUIViewTests : IDisposable
{
    private readonly HudHarness level = new();

    public GameUIViewTests() => level.StartLevel(goal: 2);

    private GameUIView Hud => level.Hud;
    private HeadlessHost Host => level.Host;
    private bool IsMasked => Hud.FullScreenMask.SceneObject.ActiveSelf;

    public void Dispose() => level.Dispose();

    [Fact]
    public void GoalsLeaveTheirCellAndCountWhenTheyLandEvenPastTheGoal()
    {
        // The icon is checked before any stepping, while it still stands on its cell: the board
        // camera's screen point for (4, 5) must lie within one unit of it.
        level.ScoreAt(4, 5);
        var cell = level.BoardCamera.WorldToScreenPoint(BoardStage.Origin + new Vector3(4, 5, 0)).XY();
        Assert.True(Vector2.Distance(cell, Scenes.FindOfType<UIGoalIconPicker>()!.ScreenCenter()) < 1f);

        for (var column = 0; column < 8; column++)
            level.ScoreAt(column, 2);
        // The nine icons are still flying here, so the label reads 0: points count on landing, not
        // on scoring. Later 1 + 8 = 9 shows as 9/2, with no cap at the goal.
        Host.StepFor(0.6f);
        Assert.True(Reads("0/2"));

        Host.StepFor(2.5f);
        Assert.True(Reads("9/2"));
        Assert.Empty(Scenes.FindAllOfType<UIGoalIconPicker>());
        Assert.Equal((Vector3.One, 0f), (Hud.Goal.GoalImage.Transform.LocalScale, Hud.Goal.GoalImage.Flash));
    }

    [Fact]
    public void TheMovesPulseForAsLongAsTheyAreFewerThanSix()
    {
        var number = Hud.Transform.FindDeep("MovesLeft")!;
        float PeakOverOneBeat(int moves)
        {
            Hud.SetMovesLeft(moves);
            // Lets a pulse left from the previous count die away before sampling; without it, the
            // second 6 could pick up the peak of the 0 before it. The 36 samples of 0.1 s then
            // span 3.6 s.
            Host.StepFor(3.7f);
            return Enumerable
                .Range(0, 36)
                .Max(_ =>
                {
                    Host.StepFor(0.1f);
                    return number.LocalScale.X;
                });
        }

        // Going 6, 5, 0, 6, 2 on one HUD checks the threshold and also that the pulse stops and
        // can start again.
        float[] peaks =
        [
            PeakOverOneBeat(6),
            PeakOverOneBeat(5),
            PeakOverOneBeat(0),
            PeakOverOneBeat(6),
            PeakOverOneBeat(2),
        ];
        Assert.Equal([1f, 1.15f, 1.15f, 1f, 1.15f], peaks.Select(peak => MathF.Round(peak, 2)));
    }

    [Theory]
    [InlineData("start", 1.85f, false)]
    [InlineData("tutorial", 1.6f, false)]
    [InlineData("shuffle", 1.6f, false)]
    [InlineData("dead board", 1f, false)]
    [InlineData("out of moves", 1.6f, true)]
    [InlineData("won", 1.8f, true)]
    public void EachBannerCallsBackOnceInItsTime(string banner, float seconds, bool leavesMask)
    {
        var began = Time.Now;
        List<float> calls = [];
        Play(banner, () => calls.Add(Time.Now - began));
        Assert.True(IsMasked);
        // Longer than the slowest banner (1.85 s), so a second callback would be caught by
        // Assert.Single.
        Host.StepFor(3f);

        Assert.Equal(seconds, Assert.Single(calls), tolerance: 0.08f);
        // Alpha must be 1 even where the mask has been switched off, so a faded value is not left
        // for its next use.
        Assert.Equal((leavesMask, 1f), (IsMasked, Hud.FullScreenMask.Alpha));
    }

    [Fact]
    public void TheMaskFadesInBehindOutOfMovesInAQuarterOfASecond()
    {
        Hud.OutOfMoves(null);
        List<float> alphas = [Hud.FullScreenMask.Alpha];
        // Samples fall at 0.1, 0.3 and 1.8 s after the start: partway through the fade, just past
        // the quarter second, and long after it.
        foreach (var seconds in (float[])[0.1f, 0.2f, 1.5f])
        {
            Host.StepFor(seconds);
            alphas.Add(Hud.FullScreenMask.Alpha);
        }
        Assert.Equal((0f, 1f, 1f), (alphas[0], alphas[2], alphas[3]));
        Assert.InRange(alphas[1], 0.2f, 0.8f);
    }

    [Fact]
    public void TheGoalFlashesTwiceFromOneToTwoAndEndsWhite()
    {
        var image = Hud.Goal.GoalImage;
        var materials = new HighlightMaterials(image, []);
        // Half of the 0.15 s ramp, so up gives 1 + 0.5 = 1.5. Brightness is taken from the time
        // before Time.Delta is added, which is why the down step below works with 0.075 + Delta.
        float time = 0.075f;
        StartIngredientsUtil.HighLightUp(ref time, 0.15f, materials, 1);
        Assert.Equal((1.5f, 0.075f + Time.Delta), (materials.Brightness, time));
        StartIngredientsUtil.HighLightDown(ref time, 0.15f, materials, 2);
        Assert.Equal(2 - (0.075f + Time.Delta) / 0.15f, materials.Brightness, 5);

        Hud.Goal.Highlight([]);
        List<float> flashes = [];
        for (int frame = 0; frame < 60; frame++)
        {
            // Read before stepping, so index n holds the flash after n frames and lit *
            // FrameSeconds is the time of the last lit frame.
            flashes.Add(image.Flash);
            Host.StepFrames(1);
        }
        int lit = flashes.FindLastIndex(flash => flash > 0);
        Assert.Equal((0f, 0f), (flashes[0], flashes[^1]));
        Assert.Equal(0.6f, flashes.Max(), 5);
        Assert.InRange(lit * Host.FrameSeconds, 0.5f, 0.65f);
    }

    [Fact]
    public void NothingOfALevelReachesIntoTheNext()
    {
        var calls = 0;
        foreach (var banner in (string[])["start", "shuffle", "dead board", "out of moves", "won"])
            Play(banner, () => calls++);
        level.ScoreAt(1, 1);
        Hud.Coins.SpawnCoin(Vector3.Zero);
        Hud.TopHudLastBlastSlide();
        level.Core.StartRoutine(Hud.EndCelebration(30, default, _ => calls++));
        // Enough to get everything under way but shorter than any banner, so no callback is due
        // before the teardown.
        Host.StepFor(0.1f);

        Hud.Teardown();
        level.StartLevel(goal: 5);
        Host.StepFor(4f);

        // The 4 s outlast the banners started earlier, so a survivor would have raised calls. A
        // fresh level's coin count stands at 20.
        Assert.Equal((0, 0, 20), (calls, Hud.Goal.CurrentAmount, Hud.Coins.CoinsCollected));
        Assert.False(level.Popups.IsAnyPanelActive() || IsMasked);
        Assert.Empty(Scenes.FindAllOfType<UIGoalIconPicker>());
        Assert.Empty(Scenes.FindAllOfType<CelebrationCoin>());
        Assert.True(Hud.PauseButton.CanBeClicked());
    }

    [Fact]
    public void ALevelRestartedFromABannersCallbackKeepsItsOwnMask()
    {
        // The callback comes about 1 s in and starts a 1.85 s banner, which is still running at 2
        // s. The old banner's closing steps must not switch off the mask that the new one has put
        // up.
        Hud.NoPossibleMoves(() =>
        {
            Hud.Teardown();
            Hud.Setup();
            Hud.StartLevelSwipe(null, null);
        });
        Host.StepFor(2f);
        Assert.True(IsMasked);
    }

    [Fact]
    public void EachFinishedWonBannerRunsTheDoneActionThatWasStartedLast()
    {
        // The banners end at 1.8 s and 0.3 + 1.8 = 2.1 s. At 2 s just the first has ended, yet it
        // runs "second"; the later one then runs "first", so the actions come off last in, first
        // out.
        List<string> calls = [];
        Hud.ShowWonSwipe(out _, () => calls.Add("first"));
        Host.StepFor(0.3f);
        Hud.ShowWonSwipe(out _, () => calls.Add("second"));
        Host.StepFor(1.7f);
        Assert.Equal(["second"], calls);

        Host.StepFor(1f);
        Assert.Equal(["second", "first"], calls);
    }

    [Fact]
    public void SkippingTheWonBannerEndsItAtOnce()
    {
        var calls = 0;
        Hud.ShowWonSwipe(out var skip, () => calls++);
        Host.StepFor(0.2f);
        skip();
        Host.StepFrames(4);
        Assert.Equal(1, calls);

        // Runs past the 1.8 s at which the banner would have ended by itself, to show that the
        // skip replaced that call.
        Host.StepFor(2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void CoinsOfTheLastBlastCountUpOnACounterThatHasComeOnScreen()
    {
        Hud.TopHudLastBlastSlide();
        for (var i = 0; i < 4; i++)
            Hud.Coins.SpawnCoin(new Vector3(i, -4, 0));
        Host.StepFor(1.5f);

        // 20 at the start plus the four coins. The target's height shows that the counter has slid
        // into view, and the empty child list that coins and their effects are gone.
        Assert.True(Reads("24"));
        Assert.InRange(Hud.Coins.CoinTarget.Position.Y, 4f, 4.8f);
        Assert.Empty(Hud.Coins.Transform.Children);
    }

    [Fact]
    public void ACoinThatSkipsItsFlightStillCountsAndEndsWhereItStands()
    {
        var coin = Hud.Coins.SpawnCoin(new Vector3(2, -4, 0));
        coin.SkipCoinSequence = true;
        // Kept now because the coin is destroyed within the next step.
        var stand = coin.Transform.Position;
        Host.Step();

        Assert.Equal(21, Hud.Coins.CoinsCollected);
        Assert.False(coin.SceneObject.IsAlive());
        var effect = Assert.Single(
            Hud.Coins.Transform.Children,
            child => child.SceneObject.Name.StartsWith("CoinArrival")
        );
        Assert.Equal(stand, effect.Position);
        // Guards the check above: were the coin already at the counter, an effect placed there
        // would pass as well.
        Assert.True(Vector3.Distance(stand, Hud.Coins.CoinTarget.Position) > 1f);
    }

    [Theory]
    [InlineData(OnboardingState.NarrativeLevelOne, "")]
    [InlineData(OnboardingState.NarrativeGameplayDone, "LVL 7")]
    public void TheOpeningLevelHasNoNumber(OnboardingState state, string text)
    {
        // Set before StartLevel, which works out the label anew; the level begun in the
        // constructor ran with onboarding done. The 7 is the harness's level number.
        level.Game.Get<IOnboardingProvider>().SetCurrentState(state);
        level.StartLevel();
        Assert.Equal(text, Hud.LevelNumberText.Text);
    }

    [Fact]
    public void ClosingTheCheatMenuForgetsItsChoices()
    {
        Hud.SetupCheatMenu();
        level.Click("CheatButton");
        level.Click("POWER-UPS");
        level.Click("rocket-horizontal");
        var values = Hud.CheatMenu.Values;
        Assert.Equal((Board.BoostIndex.Stripe, 1), (values.CheatSpawnBoost, values.CheatOrientation));

        level.Click("BLOCKERS");
        level.Click("grate");
        // Picking a blocker drops the boost and its orientation. The object fetched earlier shows
        // the change, so the choices are cleared in place.
        Assert.Equal(
            (Board.BoostIndex.None, 0, CheatTags.LockBlocker),
            (values.CheatSpawnBoost, values.CheatOrientation, values.CheatTag)
        );

        Hud.ToggleCheatMenu();
        Assert.Equal(CheatTags.Invalid, values.CheatTag);
    }

    [Fact]
    public void CamerasAndBackgroundCloseInOnANarrowBoard()
    {
        var (board, kitchen) = (
            new SceneObject("Board").Add(new Camera { OrthographicSize = 9f }),
            new SceneObject("Kitchen").Add<Camera>()
        );
        var background = new SceneObject("Background");
        // Both widths are applied to the same objects, and the asserts read what stands after the
        // 7-column call.
        foreach (var columns in (int[])[9, 7])
        {
            PellumCameraCorrection.CameraCorrection(board, kitchen, columns);
            PellumBackgroundCorrection.BackgroundCorrection(background, columns);
        }

        Assert.Equal((7f, new Vector3(-1f, -1f, 0f)), (board.OrthographicSize, board.Transform.LocalPosition));
        Assert.Equal(new Vector3(-1f, -2.72f, 4.76f), kitchen.Transform.LocalPosition);
        Assert.True(Vector3.Distance(new(0.715f, 0.715f, 0.71f), background.Transform.LocalScale) < 1e-5f);
    }

    private void Play(string banner, Action done)
    {
        // StartLevelSwipe takes two callbacks, and "start" and "tutorial" differ in which one
        // receives done. An unlisted name falls through to the won banner.
        Action play = banner switch
        {
            "start" => () => Hud.StartLevelSwipe(done, null),
            "tutorial" => () => Hud.StartLevelSwipe(null, done),
            "shuffle" => () => Hud.ShowReshuffleSwipe(done),
            "dead board" => () => Hud.NoPossibleMoves(done),
            "out of moves" => () => Hud.OutOfMoves(done),
            _ => () => Hud.ShowWonSwipe(out _, done),
        };
        play();
    }
}
