/*
 * Checks the bar of counters at the top of the screen in a headless game: which widgets show, what
 * they read and what their buttons open. A test first sets the cash, the held-back amounts or the
 * mixer levels, then calls ShowTopBar, and from there drives the game by events, clicks and time.
 * Clock.Advance only moves the clock, so the tests run frames after it before they read a text.
 * Results are read back from the scene, through the harness's Reads and the widgets themselves.
 */
using Orvel.Constants;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.Shared;
using Pellum.UI;
using static Pellum.Game.Tests.HudHarness;

namespace Pellum.Game.Tests;

public sealed class TopBarTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every case, so each one plays in its own game,
    /// which Dispose then ends.
    /// </summary>
    private readonly HudHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The last argument lists the active widgets in the order of the bar's children, so a
    /// reordering fails too, and an empty string means that none shows. On the task list ChefHats
    /// is lifted while no popup is up, but not under its own popup.
    /// </summary>
    [Theory]
    [InlineData(HudLocation.META, ScreenId.LandingScreen, PopupId.None, "Coins Lives ChefHats SettingsButton")]
    [InlineData(HudLocation.META, ScreenId.TruckEditScreen, PopupId.None, "")]
    [InlineData(HudLocation.META, ScreenId.TaskListScreen, PopupId.None, "ChefHats^")]
    [InlineData(HudLocation.META, ScreenId.TaskListScreen, PopupId.ChefHatsPopup, "ChefHats")]
    [InlineData(HudLocation.META, ScreenId.LandingScreen, PopupId.ChefHatsPopup, "Coins Lives ChefHats SettingsButton")]
    [InlineData(HudLocation.META, ScreenId.LandingScreen, PopupId.OutOfLives, "Coins^ Lives ChefHats SettingsButton")]
    [InlineData(HudLocation.META, ScreenId.LandingScreen, PopupId.LoadingScreen, "")]
    [InlineData(HudLocation.META, ScreenId.LandingScreen, PopupId.OnboardingLoadPopup, "")]
    [InlineData(HudLocation.GAMEPLAY, ScreenId.None, PopupId.EGPPop, "Coins^ Lives^")]
    [InlineData(HudLocation.GAMEPLAY, ScreenId.None, PopupId.BuyBoosterPopup, "Coins^")]
    public void TheBarIsArrangedForWhatIsInFront(HudLocation location, ScreenId screen, PopupId popup, string widgets)
    {
        var bar = game.ShowTopBar(location);
        game.Game.Events.Trigger(new ScreenShowStartedEvent(screen));
        game.Game.Events.Trigger(new Popup2ShownEvent(popup));

        // A caret marks a widget that is lifted above the popups.
        var shown = bar.Transform.Children.Select(child => child.SceneObject).Where(widget => widget.ActiveSelf);
        // A widget without a Canvas, or with one that is disabled, counts as not lifted.
        Assert.Equal(
            widgets,
            string.Join(
                ' ',
                shown.Select(widget => widget.Name + (widget.Get<Canvas>() is { Enabled: true } ? "^" : ""))
            )
        );
    }

    [Fact]
    public void CashThatIsStillFlyingIsNotCountedYet()
    {
        game.Cash = 500;
        var mimic = game.Game.Get<IMimicInventory>();
        // Applied before the bar exists, so the bar must take up an earlier hold when it is built:
        // 500 - 40 reads 460. The release of 15 below reaches a bar that is already shown: 25 are
        // still held, which reads 475.
        mimic.ApplyDelta(MimicInventorySource.Gameplay, PellumItemType.Cash, 40);
        game.ShowTopBar(HudLocation.META);
        Assert.True(Reads("460"));

        mimic.ApplyDelta(MimicInventorySource.Gameplay, PellumItemType.Cash, -15);
        Assert.True(Reads("475"));
    }

    [Fact]
    public void LivesCountDownAndCanBeBoughtOnlyWhenNoneIsLeft()
    {
        // Too little for a refill, as the disabled REFILL button further down shows.
        game.Cash = 149;
        game.ShowTopBar(HudLocation.META);
        var lives = ScriptedTouch.FindButton("Lives")!;
        Assert.True(Reads("FULL"));

        game.SpendLives(4);
        // Of the 900 seconds to the next life 839.5 are left, which reads 13:59. The half second
        // keeps the reading clear of a whole second, where the frame that follows could tip it.
        game.Host.Clock.Advance(TimeSpan.FromSeconds(60.5));
        game.Host.Step();
        Assert.True(Reads("1") && Reads("13:59") && !lives.Interactable);

        game.SpendLives(1);
        game.Click("Lives", times: 2);
        game.Host.StepFor(1f);
        Assert.True(Reads(OutOfLivesPopup.TOP_TEXT));
        Assert.False(ScriptedTouch.FindButton("REFILL")!.Interactable);

        // The timer has run since the first life was spent, so 15 more minutes cross one return
        // and not two, and the open popup must change its text by itself.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(15));
        game.Host.StepFor(1f);
        Assert.True(Reads(OutOfLivesPopup.MORE_LIVES));
    }

    [Fact]
    public void UnlimitedLivesShowTheirTimeAndThenTheCountAgain()
    {
        game.ShowTopBar(HudLocation.META);
        // Two hours less the two seconds stepped is 7198 seconds, shown as 1h 59m in place of the
        // count.
        game.Run(PellumItemType.PellumUnlimitedLife, 2 * 3600);
        game.Host.StepFor(2f);
        Assert.True(Reads("1h 59m") && !Reads("5"));

        game.Host.Clock.Advance(TimeSpan.FromHours(2));
        game.Host.StepFor(1.5f);
        Assert.True(Reads("FULL") && Reads("5"));
    }

    [Theory]
    [InlineData("ChefHats")]
    [InlineData("Coins")]
    public void ACountersPopupOffersToPlayAndHeedsOnlyItsFirstPress(string counter)
    {
        var plays = 0;
        game.ShowTopBar(HudLocation.META, onPlay: () => plays++);
        game.Click(counter);
        game.Host.StepFor(1f);
        // The second press and the one on CloseButton come after CONTINUE has been heeded, so
        // plays stays at 1 and a panel is still active a second later.
        game.Click("CONTINUE", times: 2);
        game.Click("CloseButton");
        game.Host.StepFor(1f);
        Assert.Equal((1, true), (plays, game.Popups.IsAnyPanelActive()));
    }

    [Fact]
    public void TheVolumeSlidersSetTheMixerAndReportBeingSwitched()
    {
        var audio = game.Game.Get<IAudioService>();
        // Set before the popup opens, so that it starts with one row on and the other off: 0 dB
        // puts the music slider at its maximum, and -120 dB shows the sound knob locked.
        audio.SetMixerFloat(AudioService.MusicVolumeParameter, 0f);
        audio.SetMixerFloat(AudioService.SfxVolumeParameter, -120f);
        game.ShowTopBar(HudLocation.META);
        game.Click("SettingsButton");
        game.Host.StepFor(1f);
        var music = Scenes.Find("Music")!.GetInChildren<Slider>()!;
        var (musicKnob, soundKnob) = (Knob("Music"), Knob("Sound"));
        Assert.Equal((music.Max, false, true), (music.Value, musicKnob.Locked, soundKnob.Locked));

        // Recording starts only now, which keeps the clicks that opened the popup out of the list.
        var reports = game.Game.Record<GuiInteractionEvent>();
        // The level follows 20 * log10(step / 10): step 5 gives -6.02 dB and step 1 gives -20 dB.
        // Zero has no logarithm and is held at -120 dB, the one level here that locks the knob.
        foreach (
            var (step, decibels, locked) in ((float, float, bool)[])
                [(5f, -6.02f, false), (0f, -120f, true), (1f, -20f, false)]
        )
        {
            music.Value = step;
            audio.GetMixerFloat(AudioService.MusicVolumeParameter, out var level);
            Assert.Equal(decibels, level, tolerance: 0.01f);
            // Locked is only a look here: the knob stays interactable, also when the music is off.
            Assert.Equal((locked, true), (musicKnob.Locked, musicKnob.Button.Interactable));
            Assert.Equal(
                locked ? UISprites.Pill(Hue.Grey) : UISprites.Pill(Hue.Green),
                musicKnob.ButtonImage.Sprite!.Key
            );
        }

        const GuiElement Moved = GuiElement.PellumMusicToggle;
        // Each move reports itself, and crossing zero adds a second report after it: 5 gives one,
        // 0 adds the off button and 1 adds the on button, five in all.
        Assert.Equal(
            [Moved, Moved, GuiElement.MusicOffButton, Moved, GuiElement.MusicOnButton],
            reports.Select(report => (GuiElement)report.GuiElement)
        );

        static ButtonWardrobe Knob(string row) => Scenes.Find(row)!.GetInChildren<ButtonWardrobe>()!;
    }
}
