/*
 * Opens two screens that hold a scrollable list, the travel screen and the level selector, and
 * hands each list to AssertRolls. That helper puts the pointer on the list, turns the wheel one
 * way and back, and compares the list's normalized position after each turn.
 */
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.MetaGame;
using Pellum.UI;
using static Pellum.Journeys.Storyteller;

namespace Pellum.Journeys;

/// <summary>The mouse wheel moves a list as a drag does, wherever a list is.</summary>
public sealed class WheelTests
{
    [Fact]
    public void TheWheelRollsTheTravelScreensCitiesDownAndBackUp()
    {
        using var game = StartAt(new(2, 2, 0, 0));
        game.Click("TRAVEL");
        game.UntilScreen(ScreenId.TravelScreen);
        game.Host.StepFor(1);
        var list = Scenes.FindOfType<TravelScreen>()!.SceneObject.GetInChildren<ScrollView>()!;
        AssertRolls(game, list);
    }

    [Fact]
    public void TheWheelRollsTheLevelSelectorsList()
    {
        using var game = new RunningGame();
        game.UntilLanding();
        game.Get<LevelProgressionConsoleCommands>().LevelSelect();
        game.Until(() => game.State == ApplicationStates.LevelSelectorState, "the level selector");
        game.Host.StepFor(1);
        // Several scroll views may exist at once, so the one with the most vertical range is
        // tested.
        AssertRolls(game, Scenes.FindAllOfType<ScrollView>().MaxBy(view => view.Range.Y)!);
    }

    /// <summary>Two notches towards the player show what lies further on; two away come back to where the list was.</summary>
    private static void AssertRolls(RunningGame game, ScrollView list)
    {
        // With no range the position could not change, and the later checks would fail with a less
        // telling message.
        Assert.True(list.Range.Y > 0f || list.Range.X > 0f, "The list has nothing to scroll.");
        var start = list.NormalizedPosition;
        // Scroll takes only an amount, so the pointer has to be over the list first.
        game.Host.MovePointer(list.ScreenCenter());
        game.Host.Scroll(new(0f, -2f));
        game.Host.StepFor(1);
        var rolled = list.NormalizedPosition;
        Assert.NotEqual(start, rolled);
        // Further on means a smaller Y in a vertical list, say 1 to 0.8, but a larger X in a
        // horizontal one.
        Assert.True(list.Vertical ? rolled.Y < start.Y : rolled.X > start.X, $"{start} -> {rolled}");

        game.Host.Scroll(new(0f, 2f));
        game.Host.StepFor(1);
        Assert.Equal(start.X, list.NormalizedPosition.X, 0.01f);
        Assert.Equal(start.Y, list.NormalizedPosition.Y, 0.01f);
    }
}
