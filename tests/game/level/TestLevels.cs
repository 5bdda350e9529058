using Pellum.Board;
using Pellum.Engine;
using Pellum.Level;

namespace Pellum.Game.Tests;

/// <summary>Levels for tests, drawn as text, and the board read back the same way.</summary>
internal static class TestLevels
{
    /// <summary>A full board with one tough box in a corner, on which play goes on and on.</summary>
    public const string Open =
        "5......../........./........./........./........./........./........./........./........./........./.........";

    /// <param name="rows">From the top, parted by slashes. Digits are boxes, c a cookie and j a jelly.</param>
    /// <param name="lines">More lines of the sketch, parted by semicolons.</param>
    public static LevelOutput Drawn(string rows, int moves = 20, string colors = "RBGYP", string lines = "") =>
        SwitcherJsonParser.Parse(
            LevelSketch.ToDocument(
                $"moves: {moves};colors: {colors};1 = box 1;2 = box 2;5 = box 5;c = rising-box;j = rice-over-box 1;{lines};{rows}"
                    .Replace(';', '\n')
                    .Replace('/', '\n')
            )
        );

    public static LevelOutput Taster(string name) =>
        SwitcherJsonParser.Parse(File.ReadAllText(Path.Combine(Paths.Content, "levels", $"taster_{name}.json")));

    public static SwitcherTags TagAt(int x, int y, GridLayers layer = GridLayers.Normal) =>
        BoardItems.At(SwitcherUtil.Cell(x, y, layer))?.BindingTag ?? SwitcherTags.None;

    public static bool HasReadyMatch()
    {
        var matches = new MatchSet();
        SwitcherMatchFinder.FindMatches(SwitcherSnapshot.GetCurrentSwitcherGrid(), CellSet.All, matches);
        return matches.MatchedPos.Count > 0;
    }

    public static void PlayOut(this HeadlessLevel level, uint seed)
    {
        var player = new RandomPlayer(seed);
        while (level.Outcome == LevelOutcome.Ongoing)
        {
            Assert.True(level.Play(player.Pick(level)!.Value));
            Assert.Empty(level.Core.ViewFaults);
        }
    }
}
