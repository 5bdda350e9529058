/*
 * Pins the random generator's output, its saved position and its range bounds. Fixed seeds make
 * each result repeatable.
 */
namespace Pellum.App.Tests;

public sealed class RngTests
{
    [Fact]
    public void ASeedAlwaysGivesTheSameWords()
    {
        var rng = new Rng(7);

        // These words tie saved positions to their results: a change to seeding or stepping would
        // alter what an old save replays.
        Assert.Equal(
            [1890228315u, 2166792573u, 2361082752u],
            new[] { rng.WellRng512(), rng.WellRng512(), rng.WellRng512(98) }
        );
    }

    [Fact]
    public void AWrittenPositionIsTakenUpAgain()
    {
        var rng = new Rng(7);
        rng.FastForward(4);
        // Even a range with a single possible value uses up a step, so four steps become the five
        // in "7:5".
        Assert.Equal(3, rng.Range(3, 3));

        Assert.Equal("7:5", rng.Serialize());
        Assert.Equal(rng.WellRng512(), Rng.Deserialize("7:5")!.WellRng512());
        Assert.Null(Rng.Deserialize("7"));
        Assert.Null(Rng.Deserialize("7:5:1"));
    }

    [Fact]
    public void AnIntegerRangeLeavesOutItsHigherBoundInEitherOrder()
    {
        var rng = new Rng(1);

        // With the bounds reversed, 10 is still the one left out.
        Assert.Equal(
            Enumerable.Range(0, 10),
            Enumerable.Range(0, 500).Select(_ => rng.Range(10, 0)).Distinct().Order()
        );
    }
}
