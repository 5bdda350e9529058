/*
 * Runs the bench's scenes verb as a process of its own on a virtual display, and judges it by its
 * exit code, its two output streams and the files in a folder under the display's own. Refusals
 * are compared word for word, while good places are checked by decoding the pictures named after
 * them. The story that the verb picks for a group is checked in process instead, by giving one
 * table of entries to both the bench and the game's service.
 */
using Pellum.MetaGame;
using SkiaSharp;

namespace Pellum.Desktop.Tests;

/// <summary>The benchmark's pictures of the story's scenes, asked for by their places in the story.</summary>
public sealed class StoryScenesTests
{
    private const string Form = "EPISODE.TASKLIST.SUBTASKLIST.TASK";

    [TheoryNeeding(Need.Linux)]
    [InlineData("banana", "")]
    [InlineData("1.2", "")]
    [InlineData("0.0.0.0.0", "")]
    [InlineData("", "")]
    [InlineData("-1.0.0.0", "")]
    [InlineData("+1.0.0.0", "")]
    [InlineData("0.0.0.99999999999", "")]
    [InlineData("9.9.9.9", ", which has episodes 0 to 4")]
    [InlineData("0.1.0.0", ", whose episode 0 has one task list, 0")]
    [InlineData("1.0.2.0", ", whose task list 1.0 has sub-task lists 0 to 1")]
    [InlineData("1.0.1.3", ", whose sub-task list 1.0.1 has tasks 0 to 2")]
    [InlineData("4.0.0.0", ", whose sub-task list 4.0.0 has no task")]
    public void APlaceThatTheStoryLacksIsToldInALineAndNothingIsMade(string place, string flaw)
    {
        using var display = new VirtualDisplay();
        var folder = Path.Combine(display.Folder, "scenes");
        // The good place goes first, so a verb that drew each place as it read it would leave a
        // folder behind and fail the last assertion.
        var (exitCode, output, errors) = VirtualDisplay.Finish(
            display.Launch("Pellum.Bench", $"scenes \"{folder}\" 0.0.0.0 \"{place}\"")
        );

        Assert.Equal(
            (
                2,
                "",
                $"scenes: {Form} is \"{place}\", no place in the story{flaw}: a place is four whole numbers counted from 0 as the pictures' names give them (0.0.0.0 is the first).\n"
                    + $"Usage: dotnet run -c Release --project bench -- scenes FOLDER [{Form}...]: a picture of each scene of the story, or of these"
            ),
            (exitCode, output, errors)
        );
        Assert.False(Directory.Exists(folder));
    }

    [FactNeeding(Need.Linux)]
    public void TheFirstAndTheLastTaskOfASubTaskListArePictured()
    {
        using var display = new VirtualDisplay();
        var folder = Path.Combine(display.Folder, "scenes");
        var (exitCode, _, errors) = VirtualDisplay.Finish(
            display.Launch("Pellum.Bench", $"scenes \"{folder}\" 1.0.1.0 1.0.1.2")
        );

        Assert.True(exitCode == 0, errors);
        foreach (var place in new[] { "1.0.1.0", "1.0.1.2" })
        {
            using var picture = SKBitmap.Decode(Path.Combine(folder, $"{place}.png"));
            Assert.Equal((540, 960), (picture.Width, picture.Height));
        }
    }
}

/// <summary>The story that the scenes are pictured from is the one that the game tells a player of the group.</summary>
public sealed class ScenesStoryTests
{
    /// <summary>The game's rule: a group without an entry plays as the first, and of two entries the first counts.</summary>
    [Theory]
    [InlineData(RevampGroup.Control, "first")]
    [InlineData(RevampGroup.MetaRevamp, "first")]
    [InlineData(RevampGroup.GamePlayControl, "first")]
    [InlineData(RevampGroup.GameplayTest, "second")]
    public void TheScenesTellTheStoryOfTheGameForEveryGroupOfATable(RevampGroup group, string told)
    {
        // Control and GamePlayControl have no entry here and fall back to the first one, while
        // "third" must never be told.
        ConfigEntry[] entries =
        [
            new(RevampGroup.MetaRevamp, new() { EpisodeConfigKey = "first" }),
            new(RevampGroup.GameplayTest, new() { EpisodeConfigKey = "second" }),
            new(RevampGroup.GameplayTest, new() { EpisodeConfigKey = "third" }),
        ];

        Assert.Equal(
            (told, told),
            (Bench.ScenesVerb.StoryKey(entries, group), new RevampService(entries).GetConfig(group).EpisodeConfigKey)
        );
    }
}
