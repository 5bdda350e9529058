/*
 * Presses Escape on screens, popups and a running level, and checks what is on top afterwards.
 * Back sends the key and lets a second pass, and IsUp looks at the topmost panel. Each test first
 * waits until the place to be left is really open, since an early key would meet whatever was
 * there before.
 */
using Pellum.Engine;
using Pellum.MetaGame;
using Pellum.UI;
using static Pellum.Journeys.Storyteller;

namespace Pellum.Journeys;

/// <summary>Escape, as a phone's back gesture: it leaves what is on top for what lies under it, and no further.</summary>
public sealed class BackKeyTests
{
    [Fact]
    public void EscapeLeavesTheTravelScreenAndTheGarageForTheStreet()
    {
        using var game = StartAt(new(2, 2, 0, 0));
        game.Click("TRAVEL");
        game.UntilScreen(ScreenId.TravelScreen);
        Back(game);
        game.UntilScreen(ScreenId.LandingScreen);
        game.UntilLanding();

        game.Click("MY TRUCK");
        game.Until(() => Scenes.FindOfType<TruckEditorContext>() is not null, "the garage");
        game.Host.StepFor(1);
        Back(game);
        game.Until(() => Scenes.FindOfType<TruckEditorContext>() is null, "the garage to close");
        game.UntilLanding();
    }

    [Fact]
    public void EscapeClosesThePreLevelPopupPausesALevelAndResumesIt()
    {
        using var game = new RunningGame();
        game.OpenLevelPopup();
        Back(game);
        game.UntilLanding();
        Assert.False(IsUp(PopupId.PreLevelPop));

        game.StartLevel();
        Back(game);
        game.UntilPopup(PopupId.LevelPauseMenu);
        game.Host.StepFor(1);
        Back(game);
        game.Until(() => !IsUp(PopupId.LevelPauseMenu), "the pause menu to close");
        game.UntilBoardOpens();
    }

    [Fact]
    public void EscapeLeavesAForcedChoiceAndAPlainStreetAsTheyAre()
    {
        // The block disposes of this game before the next one starts, as both are seen through the
        // same static PopupManager2.Instance.
        using (var game = new RunningGame(Player.New))
        {
            game.UntilPopup(PopupId.TermsOfService);
            Back(game);
            Assert.True(IsUp(PopupId.TermsOfService));
        }

        using var street = new RunningGame();
        street.UntilLanding();
        // Compared after the key, to show that Escape on a bare street changes nothing and opens
        // no panel.
        var state = street.State;
        Back(street);
        Assert.True(street.IsOnLanding);
        Assert.Equal(state, street.State);
        Assert.Null(PopupManager2.Instance.GetActivePanel());
    }

    /// <summary>
    /// False when no panel is active, and also when the popup lies under another one.
    /// </summary>
    private static bool IsUp(PopupId id) => PopupManager2.Instance.GetActivePanel()?.PopupId == id;

    private static void Back(RunningGame game)
    {
        game.Host.PressKey(Key.Escape);
        game.Host.StepFor(1);
    }
}
