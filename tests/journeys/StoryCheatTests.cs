/*
 * Moves the story with the progression cheat and reads the position back, for a valid input, a
 * malformed one and one beyond the end.
 */
using Pellum.MetaGame;
using Pellum.Tools;

namespace Pellum.Journeys;

public sealed class StoryCheatTests
{
    [Fact]
    public void SetProgressionReadsItsInputFirstAndStopsThereOrAtTheEnd()
    {
        using var game = new RunningGame(new() { Level = 3 });
        game.UntilLanding();
        var (cheats, story) = (game.Get<EpisodeConsoleCommands>(), game.Get<IEpisodeProgressor>());

        JumpTo("1.2.2");
        // The episode is kept as typed, while the list and the task are counted from zero: "1.2.2"
        // gives (1, 1, 1).
        Assert.Equal((1, 1, 1), Position());

        Assert.Throws<FormatException>(() => JumpTo("1.1"));
        // The input with a part missing threw before it changed anything.
        Assert.Equal((1, 1, 1), Position());

        JumpTo("99.1.1");
        Assert.True(story.IsEoc());

        (int, int, int) Position() =>
            (story.GetCurrentEpisode(), story.GetCurrentTaskList(), story.GetCurrentTaskInTaskList());

        void JumpTo(string position)
        {
            cheats.NextEpisodeStr = position;
            cheats.SetProgression();
            game.Host.StepFrames(2);
            game.UntilLanding();
        }
    }
}
