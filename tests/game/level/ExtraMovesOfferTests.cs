/*
 * Plays the offer of extra moves through its whole course on a HudHarness: it is made, put aside
 * to look at the board, brought back by a tap, and accepted. The core, the input gate and the
 * statistics are shared by the phases and the offer, so the purchase can be read from them at the
 * end. Time has to be stepped after each click before the panels are looked at.
 */
using System.Numerics;
using Luvra;
using Pellum.Engine.UI;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;
using static Pellum.Game.Tests.TestLevels;

namespace Pellum.Game.Tests;

public sealed class ExtraMovesOfferTests
{
    /// <summary>
    /// The test gives the player exactly this much cash, so a purchase at any other price would not
    /// end at a balance of 0.
    /// </summary>
    private const int FiveMovesPrice = 120;

    [Fact]
    public void BoughtMovesAreAddedAndOpenTheBoardAndALookAtTheBoardEndsInTheOfferAgain()
    {
        using var hud = new HudHarness();
        hud.StartLevel();
        hud.Cash = FiveMovesPrice;
        hud.Core.Begin(Drawn("RRBRY/GYPG5", moves: 3), seed: 1);
        // The gate starts closed by hand, standing in for a turn that ran out of moves.
        var gate = new InputGate { Locks = InputLocks.Ended };
        var heard = new List<string>();
        var statistics = new LevelStatistics(hud.Core, null!);
        // A level with music of its own keeps playing it through the offer, so no street corner is needed.
        var sound = new PellumGameSoundExtension(hud.Game.Get<IAudioService>(), null!, null!)
        {
            TutorialMusicStop = LuvraEventsEnums.G_Com_Gameplay_Skip,
        };
        var phases = new LevelPhases(hud.Core, gate, null!, null!);
        phases.PlayingOn += () => heard.Add("play on");
        var offer = new ExtraMovesOffer(
            hud.Core,
            phases,
            hud.Hud,
            hud.Popups,
            hud.Game.Get<IUIService>(),
            statistics,
            sound
        );
        var level = new GamePlayLevelContext
        {
            Level = Drawn("RRBRY/GYPG5", moves: 3),
            Recipe = SingleRecipe.Burger,
            LevelNumber = 7,
        };

        offer.Make(level, () => heard.Add("declined"));
        hud.Host.StepFor(1f);
        hud.Click("SEE BOARD");
        hud.Host.StepFor(1f);
        Assert.False(hud.Popups.IsAnyPanelActive());
        // Looking at the board must not open it for play: the panel is gone, but the gate is still
        // closed.
        Assert.Equal(InputLocks.Ended, gate.Locks);

        // The offer that is back lets taps through again, to its own buttons.
        var ui = hud.Game.Get<IUIService>();
        // With no panel up, a tap on the screen itself brings the offer back.
        hud.Host.Click(new Vector2(400, 400));
        hud.Host.StepFor(1f);
        Assert.True(hud.Popups.IsAnyPanelActive());
        Assert.False(ui.IsBlockingInteractions);
        hud.Host.Click(ScriptedTouch.FindButton(ButtonNames.Play)!);
        hud.Host.StepFor(1f);

        Assert.Equal(["play on"], heard);
        // The five bought moves come on top of the 3 left, giving 8, and 120 - 120 leaves no cash.
        // The list heard above holds no "declined", so the refusal callback did not run on the
        // way.
        Assert.Equal((3 + 5, InputLocks.None, 1, 0L), (hud.Core.MovesLeft, gate.Locks, statistics.EgpsUsed, hud.Cash));
        Assert.False(hud.Popups.IsAnyPanelActive());
    }
}
