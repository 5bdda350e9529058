/*
 * Checks that LevelStatistics takes the time without focus out of the time played, by moving the
 * host's clock by hand between Reset, the two focus notes and the final reading.
 */
using Orvel.Constants;
using Pellum.Engine;
using Pellum.Level;
using static Pellum.Game.Tests.TestLevels;

namespace Pellum.Game.Tests;

public sealed class LevelStatisticsTests
{
    /// <summary>Time stamps a minute and more after start-up carry too few digits in single precision for a sum of them.</summary>
    [Fact]
    public void TheTimePlayedLeavesOutTheTimeAwayToTheSecond()
    {
        using var level = new HeadlessLevel();
        level.Start(Drawn(Open), seed: 1);
        var statistics = new LevelStatistics(level.Core, null!);
        var clock = level.Host.Clock;
        // Reset then falls at 0.1 s, a value that binary cannot hold exactly. Focus goes at 50.1
        // and returns at 65.1, and the end is at 95.1: 95 seconds less 15 away gives 80.
        double lead = 0.1 - Time.RealNow;
        Assert.True(lead > 0);

        clock.Advance(TimeSpan.FromSeconds(lead));
        statistics.Reset();
        clock.Advance(TimeSpan.FromSeconds(50));
        statistics.NoteFocus(hasFocus: false, context: null, inputDisabled: false, swapsDisabled: false);
        clock.Advance(TimeSpan.FromSeconds(15));
        statistics.NoteFocus(hasFocus: true, context: null, inputDisabled: false, swapsDisabled: false);
        clock.Advance(TimeSpan.FromSeconds(30));

        Assert.Equal(80, statistics.GetGameFinishData(GameEndReason.QuitButton).GameTimeElapsed);
    }
}
