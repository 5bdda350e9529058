/*
 * Checks the scripted tutorial levels in two ways. The first test replays the taught moves
 * straight on the level logic for many seeds, so that no random board can leave a player stuck.
 * The second plays one level in the running game and checks what surrounds the moves: other moves
 * are refused, hints are shown and checkpoints are tracked.
 */
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Tutorial;

namespace Pellum.Journeys.Tests;

public sealed class GuidedLevelTests
{
    private const int Seeds = 200;

    /// <summary>
    /// Test scripts are added only where they differ from the main script of the same number or
    /// where there is none, so a shared script is not run twice.
    /// </summary>
    public static IEnumerable<object[]> Scripts =>
        [
            .. TutorialLevels.Main.Keys.Select(number => new object[] { number, false }),
            .. TutorialLevels
                .Test.Where(entry => TutorialLevels.Main.GetValueOrDefault(entry.Key) != entry.Value)
                .Select(entry => new object[] { entry.Key, true }),
        ];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void EveryTaughtMoveWorksWhateverTheSeed(int number, bool isTestCase)
    {
        using var level = new HeadlessLevel();
        level.Host.FrameSeconds = 1;
        var levels = new GenericLevelManager();
        var document =
            number == FirstRunState.OpeningLevelNumber
                ? levels.GetLevel(FirstRunState.OpeningLevelName, LevelType.Published)
                : levels.GetLevelByIdMetaOrder(number, isTestCase)!;
        var script = (isTestCase ? TutorialLevels.Test : TutorialLevels.Main)[number];
        Assert.NotEmpty(HintTexts.Of(script.FirstPop, isTestCase));
        // Steps before the last must be highlighted matches. The last may be of another kind,
        // which the loop below leaves out.
        Assert.All(script.Steps[..^1], step => Assert.Equal(TutorialStepType.MatchHighLight, step.StepType));

        for (var seed = 1u; seed <= Seeds; seed++)
        {
            level.Start(document, seed);
            foreach (var step in script.Steps.Where(step => step.StepType == TutorialStepType.MatchHighLight))
            {
                Assert.True(
                    level.Outcome == LevelOutcome.Ongoing && level.Core.Allows(step.Move),
                    $"Seed {seed} does not allow {step.Move}."
                );
                level.Play(step.Move);
                Assert.False(level.Core.InvalidMatch, $"With seed {seed}, {step.Move} matches nothing.");
            }
        }
    }

    [Fact]
    public void OnlyTheTaughtMoveIsTakenAndEachHasItsHintAndItsCheckpoint()
    {
        using var game = new RunningGame(new Player { Level = 2, Onboarding = OnboardingState.FirstLevelFinished });
        var tracked = game.Record<TutorialStepExecutedEvent>();
        game.UntilLanding();
        game.StartLevel();
        var moves = game.Controller.Core.MovesLeft;

        // This move is not the taught one, so it must not cost a move.
        game.Make(new BoardMove(5, 5, 6, 5));
        Assert.Equal(moves, game.Controller.Core.MovesLeft);

        List<string> hints = [];
        // The loop ends when no step is left, but the tutorial level itself must still be there
        // for that last look.
        while (game.Controller.CurrentTutorialLevel!.CurrentStep is { } step)
        {
            // The hint is read before the move, because making the move goes on to the next step.
            // Line breaks become spaces to match the expected texts.
            hints.Add(
                Scenes.FindOfType<PellumTutorialPopup>()!.SceneObject.GetInChildren<Label>()!.Text.Replace('\n', ' ')
            );
            game.Make(step.Move);
            Assert.Equal(--moves, game.Controller.Core.MovesLeft);
        }

        Assert.Equal(HintTexts.Of(TutorialFirstPop.Bomb, false), hints);
        // Checkpoints below 200 are left out, and the rest must arrive in order, without gaps or
        // repeats.
        Assert.Equal(
            [200, 300, 400, 500, 600, 700, 800, 900],
            tracked.Select(step => step.Ordinal).Where(ordinal => ordinal >= 200)
        );
        // Once the script is over, neither its enabled pieces nor its popup may linger.
        Assert.Empty(game.Controller.SwapController.EnabledPieces);
        Assert.Null(Scenes.FindOfType<PellumTutorialPopup>());
    }
}
