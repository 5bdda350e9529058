/*
 * Pins the hash and the ordering of BrinmoVisualAction against one shared sample, which the tests
 * vary through `with` copies. The expected values are worked out by hand here, so a change to the
 * hash's field order or to the comparison's tie-break fails.
 */
using System.Numerics;
using Pellum.Level;

namespace Pellum.Game.Tests;

public sealed class VisualActionTests
{
    private static readonly BrinmoVisualAction Sample = new(
        VisualIndex: 511,
        StartTick: 40,
        EndTick: 57,
        Sequence: true,
        EntityId: 12,
        StartPos: new Vector3(0, 255, 0),
        EndPos: new Vector3(2, 4, 1),
        Payload: 1
    );

    [Fact]
    public void TheHashMixesTheFieldsOneAfterAnotherAndEqualActionsShareIt()
    {
        unchecked
        {
            // Seeded with StartTick. As * binds tighter than ^, each step is (hash * 397) ^ field,
            // so the order of the list matters.
            int expected = 40;
            foreach (int field in (int[])[57, true.GetHashCode(), 511, 12, Sample.StartPos.GetHashCode()])
                expected = expected * 397 ^ field;
            expected = (expected * 397 ^ Sample.EndPos.GetHashCode()) * 397 ^ 1;
            Assert.Equal(expected, Sample.GetHashCode());
        }
        Assert.Equal(Sample.GetHashCode(), (Sample with { }).GetHashCode());
        Assert.NotEqual(Sample.GetHashCode(), (Sample with { Payload = 2 }).GetHashCode());
    }

    /// <summary>The order operators look at the start alone; the sort also looks at the end.</summary>
    [Theory]
    [InlineData(40, 57, false, true, false, true)]
    [InlineData(40, 41, false, true, false, true)]
    [InlineData(39, 80, true, true, false, false)]
    [InlineData(41, 41, false, false, true, true)]
    public void OrderOperatorsCompareTheStartOnly(int start, int end, bool less, bool atMost, bool more, bool atLeast)
    {
        var other = Sample with { StartTick = start, EndTick = end };

        Assert.Equal((less, atMost, more, atLeast), (other < Sample, other <= Sample, other > Sample, other >= Sample));
        // Equal starts fall back to the end: 40 to 41 gives 41 - 57 = -16, although < is false for
        // that same pair.
        Assert.Equal(start == 40 ? end - 57 : start - 40, other.CompareTo(Sample));
    }
}
