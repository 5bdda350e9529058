/*
 * Checks that Balanced breaks a hint when two lines can hold it, and otherwise returns it
 * unchanged.
 */
using Pellum.Tutorial;

namespace Pellum.Game.Tests;

public sealed class HintLineTests
{
    // Ten units a character, in a box of 200.
    private static float Width(string line) => line.Length * 10f;

    /// <summary>
    /// Breaking before BOX gives widths 150 and 180, breaking after it 190 and 140; both fit 200,
    /// but the first pair is closer.
    /// </summary>
    [Theory]
    [InlineData("Tap it!", "Tap it!")]
    [InlineData("Match next to a BOX to collect it!", "Match next to a\nBOX to collect it!")]
    [InlineData("Collect all boxes to beat the level!", "Collect all boxes\nto beat the level!")]
    [InlineData(
        "A hint that is far too long for two lines of this box, and so wraps as it can",
        "A hint that is far too long for two lines of this box, and so wraps as it can"
    )]
    [InlineData("Unbreakablewordthatoverflowsthebox", "Unbreakablewordthatoverflowsthebox")]
    public void A_hint_of_two_lines_breaks_where_they_are_most_even(string hint, string shown) =>
        Assert.Equal(shown, PellumTutorialPopup.Balanced(hint, Width, 200f));
}
