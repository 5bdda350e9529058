using Pellum.Engine;
using Pellum.Items;
using Pellum.Shared;

namespace Pellum.Game.Tests;

/// <summary>
/// The saves that are reckoned against the clock, with the clock moved back or forward between two launches, as a time
/// server's correction, a trip across the date line or a player's hand moves it. No clock is damage.
/// </summary>
public sealed class ClockMovedTests : ServiceTests
{
    private const PellumItemType UnlimitedBomb = PellumItemType.PellumUnlimitedPreGameBoosterBomb;

    /// <summary>How far the clock moves while the game starts, before the saves are read.</summary>
    private static readonly TimeSpan Launching = TimeSpan.FromSeconds(1);

    public static TheoryData<double[], int, double?> Moves =>
        new()
        {
            // The seconds that the clock moves between launches, the lives that the last launch has and the seconds
            // to its next life (none at full lives). The game quits with 3 lives, the next due in 900 s.
            { [-120], 3, 900 },
            { [-3600], 3, 900 },
            { [-86400], 3, 900 },
            { [86400], 5, null },
            { [100], 3, 800 },
            { [1000, -86400], 4, 900 },
            { [86400, -86400], 5, null },
            { [-86400, 86400], 5, null },
            { [-86400, -86400, -86400], 3, 900 },
        };

    /// <summary>
    /// Lives come back as the clock reckons them, and never more than all of them: a timer further off than one return
    /// runs from now. A running booster and the install date keep what they were. Nothing warns, nothing is set aside, and
    /// the launch after it finds nothing to mend.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void AClockMovedBetweenLaunchesIsNoDamage(double[] moves, int lives, double? untilNext)
    {
        Lives.UseLife(1, 1);
        Lives.UseLife(1, 1);
        Boosters.AddBooster(UnlimitedBomb, 1, 7 * 86400, null);
        var ends = Boosters.UseBooster(UnlimitedBomb, null).ExpirationDate;
        var installed = Game.Get<RetentionServiceStorage>().GetSaveData().InstallDate;

        foreach (var move in moves)
        {
            Game.Restart(secondsClosed: move);
            Assert.Empty(Warnings());
        }
        var now = Game.Host.Clock.GetUtcNow().UtcDateTime;
        var record = Game.Get<LocalLifeStorage>().GetSaveData();
        Game.Restart();

        Assert.Equal(lives, record.LifeAmount);
        if (untilNext is { } seconds)
            Assert.Equal(now.AddSeconds(seconds), record.NextLifeRegen, Launching);
        Assert.Equal(
            (lives, record.NextLifeRegen),
            (LifeCount, Game.Get<LocalLifeStorage>().GetSaveData().NextLifeRegen)
        );
        Assert.Equal(ends, Boosters.GetActiveBooster(UnlimitedBomb)?.ExpirationDate);
        Assert.Equal(installed, Game.Get<RetentionServiceStorage>().GetSaveData().InstallDate);
        Assert.Empty(Warnings());
        Assert.Empty(Directory.GetFiles(Game.SavePath(""), "*" + DamagedFiles.Suffix + "*"));
    }

    /// <summary>
    /// A clock moved while the game runs is held as a launch holds it: the next life is never further off than one
    /// return from now, the saved timer says the same, and nothing warns. The seconds that the clock moves, and the
    /// seconds to the next life then; 2 lives are spent just before, so the next is due in 900 s.
    /// </summary>
    [Theory]
    [InlineData(-120, 900)]
    [InlineData(-86400, 900)]
    [InlineData(-30 * 86400, 900)]
    [InlineData(100, 800)]
    public void AClockMovedDuringPlayIsHeldAsALaunchHoldsIt(double move, double untilNext)
    {
        Lives.UseLife(1, 1);
        Lives.UseLife(1, 1);
        PassSeconds(move);

        var now = Game.Host.Clock.GetUtcNow().UtcDateTime;
        var record = Game.Get<LocalLifeStorage>().GetSaveData();
        Assert.Equal(3, record.LifeAmount);
        Assert.Equal(now.AddSeconds(untilNext), record.NextLifeRegen, Launching);
        var killed = Game.SavedFiles();
        Assert.Empty(Warnings());
        Game.Restart(whileClosed: () => Game.PutBack(killed));
        Assert.Equal(record.NextLifeRegen, Game.Get<LocalLifeStorage>().GetSaveData().NextLifeRegen);
    }

    private List<string> Warnings() =>
        [.. Game.Host.Logged.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message)];
}
