/*
 * Plays at random for a fixed number of turns and checks that there is always something to do and
 * that no error was logged. Each turn waits until a board is ready or a button can be clicked,
 * then ends the level or clicks, and lets a few frames pass. The wait is what detects a stranded
 * player: it fails when nothing turns up in time.
 */
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.UI;

namespace Pellum.Journeys;

/// <summary>A player who clicks whatever can be clicked, at any moment and often twice.</summary>
public sealed class RestlessPlayerTests
{
    private const int Turns = 300;
    private const float LongestWaitSeconds = 40f;

    [Theory]
    [InlineData(RevampGroup.Control, 0)]
    [InlineData(RevampGroup.MetaRevamp, 600)]
    [InlineData(RevampGroup.GameplayTest, 1200)]
    public void IsNeverStrandedAndBreaksNothing(RevampGroup group, int cash)
    {
        using var game = new RunningGame(
            new()
            {
                Group = group,
                Level = 19,
                Episode = 2,
            }
        );
        game.Give(PellumItemType.Cash, cash);
        game.Give(PellumItemType.PellumChefHat, 20);
        game.Host.FrameSeconds = 1f / 30f;
        // The seed comes from the group, so each row repeats the same draws in every run.
        var random = new Random((int)group);

        for (var turn = 0; turn < Turns; turn++)
        {
            game.Until(() => IsPlaying(game) || Clickable().Count > 0, "anything to do", LongestWaitSeconds);
            // With a board ready, two turns in three end the level, as a win or a loss with equal
            // chance. The others go to the buttons.
            if (IsPlaying(game) && random.Next(3) > 0)
                (random.Next(2) == 0 ? game.Controller.WinLevel : (Action)game.Controller.RunOutOfMoves)();
            else
                ClickSomething(game, random);
            // One time in three at most 3 frames pass, otherwise up to 24, so clicks also land in
            // the middle of transitions.
            game.Host.StepFrames(random.Next(random.Next(3) == 0 ? 4 : 25));
        }

        Assert.Empty(game.Host.Errors);
    }

    private static bool IsPlaying(RunningGame game) =>
        PlayChecks.GamePlayReady
        && game.Controller.InputState == InputState.None
        && !PopupManager2.Instance.IsAnyPanelActive();

    /// <summary>A dim layer is a button too, but a screen with nothing else has stranded the player.</summary>
    private static List<Button> Clickable() =>
        Scenes.FindAllOfType<Button>().FindAll(button => button.CanBeClicked() && button.Name != "Dim");

    private static void ClickSomething(RunningGame game, Random random)
    {
        // The list can be empty here, since a ready board alone is enough to end the wait.
        if (Clickable() is not [_, ..] buttons)
            return;

        var onward = buttons.Find(button => button.Name is RunningGame.LandingPlayButton or ButtonNames.Play);
        // The place is fixed before the first click, so the second hits whatever is there by then.
        // Half the time a play button is preferred, which keeps the run moving into levels.
        var place = (
            onward is not null && random.Next(2) == 0 ? onward : buttons[random.Next(buttons.Count)]
        ).ScreenCenter();
        game.Host.Click(place);
        if (random.Next(4) == 0)
            game.Host.Click(place);
    }
}
