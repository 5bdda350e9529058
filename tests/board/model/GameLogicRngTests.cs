/*
 * Pins the random sequence of GameLogicRng to fixed numbers for two seeds, and checks that an
 * integer, a unit float and a float range each move the state on by one step.
 */
namespace Pellum.Board.Tests;

public sealed class GameLogicRngTests
{
    [Fact]
    public void TheSequenceOfASeedNeverChanges()
    {
        var zero = new GameLogicRng { Seed = 0 };
        Assert.Equal(0xAB5CC1CF, zero.HashSeedState());
        Assert.Equal(
            [11180135u, 4085949537u, 600298339u],
            [zero.WellRng512(1), zero.WellRng512(1), zero.WellRng512(1)]
        );

        var rng = new GameLogicRng { Seed = 12345 };
        Assert.Equal(
            [477320, 134115, 750686],
            [rng.Range(1, 1_000_000), rng.Range(1_000_000, 1), rng.Range(1, 1_000_000)]
        );
        // The text is the seed and the number of draws made so far, here three.
        Assert.Equal(("12345:3", 3642000830u), (rng.Serialize(), rng.HashSeedState()));
    }

    [Fact]
    public void EveryKindOfDrawCostsOneStepEvenWithoutAChoice()
    {
        var drawn = new GameLogicRng { Seed = 12345 };
        var skipped = drawn;

        Assert.Equal(5, drawn.Range(5, 5));
        Assert.InRange(drawn.NextFloat, 0f, 1f);
        // The fraction is about 0.2302, so the draw is 2 + 8 * 0.2302, about 3.84.
        Assert.Equal(2 + 8 * (988749697 / 4294967296f), drawn.Range(2f, 10f));

        skipped.FastForward(3);
        Assert.Equal(skipped.HashSeedState(), drawn.HashSeedState());
    }
}
