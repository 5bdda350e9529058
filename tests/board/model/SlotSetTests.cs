/*
 * Checks that SlotSet ignores duplicates and unknown removals, and reuses freed slots before it
 * grows.
 */
namespace Pellum.Board.Tests;

public sealed class SlotSetTests
{
    [Fact]
    public void ANewcomerTakesThePlaceFreedLast()
    {
        SlotSet<string> set = ["A", "B", "C", "D", "A"];
        set.Remove("B");
        set.Remove("D");
        set.Remove("unknown");
        Assert.Equal(2, set.Count);

        // E takes the slot of D, F that of B, and G goes to the end.
        set.Add("E");
        set.Add("F");
        set.Add("G");

        Assert.Equal("AFCEG", string.Concat(set));
    }
}
