/*
 * Checks the count of lives: spending, the return of one life every 900 seconds, the limits of 0
 * and 5, and unlimited lives. The tests spend through Lives.UseLife, which tells by its result
 * whether play may start, and let time pass either in the running game or while it is closed.
 */
using Pellum.Items;
using Pellum.Shared;

namespace Pellum.Game.Tests;

public sealed class LifeTests : ServiceTests
{
    [Fact]
    public void FiveStartsLeaveNoLivesAndTwoComeBackInHalfAnHourClosed()
    {
        Assert.Equal([true, true, true, true, true, false], Enumerable.Range(0, 6).Select(_ => Lives.UseLife(1, 1)));
        Assert.False(Lives.HasLife());

        Game.Restart(secondsClosed: 1800);

        Assert.Equal(2, LifeCount);
    }

    [Fact]
    public void TheTimerRunsFromTheFirstLifeSpentAndStopsWhenAllAreBack()
    {
        var updates = Game.Record<LivesUpdatedEvent>();
        Lives.UseLife(7, 1);
        PassSeconds(600);
        Lives.UseLife(8, 1);

        // The timer started with the first life, 600 seconds earlier, and the second didn't
        // restart it: at 899 seconds there are still 3 lives, at 900 there are 4.
        PassSeconds(299);
        Assert.Equal(3, LifeCount);
        PassSeconds(1);
        Assert.Equal(4, LifeCount);
        PassSeconds(10_000);
        Lives.UseLife(9, 1);
        // Time spent at full lives isn't saved up. The life just used starts a new 900 seconds, so
        // one second short of that no return is recorded.
        PassSeconds(899);

        Assert.Equal(
            [(4, "StartLevel"), (3, "StartLevel"), (4, "Regen"), (5, "Regen"), (4, "StartLevel")],
            updates.Select(update => (update.LivesAfterChange, update.FeatureDetails!))
        );
    }

    [Theory]
    [InlineData(9, 5)]
    [InlineData(-3, 0)]
    public void AnImpossibleSavedCountIsClamped(int saved, int expected)
    {
        // For -3 the deadline lies far ahead, so that no returning life hides the clamp to 0.
        var deadline = saved > 0 ? "2001-01-01T00:00:00Z" : "2099-01-01T00:00:00Z";

        Game.Restart(whileClosed: () =>
            File.WriteAllText(
                Game.SavePath("LifeProvider.json"),
                $$"""{"lifeAmount":{{saved}},"nextLifeRegen":"{{deadline}}"}"""
            )
        );

        Assert.Equal(expected, LifeCount);
    }

    [Fact]
    public void UnlimitedLivesAreNotSpentEvenAtZero()
    {
        // Spends until UseLife refuses, which leaves 0 lives.
        while (Lives.UseLife(1, 1)) { }
        Game.Get<BoosterPurchaseProductDeliverer>().Deliver([new(PellumItemType.PellumUnlimitedLife, 1, "60")], null);

        Assert.True(Lives.HasLife() && Lives.UseLife(1, 1));
        Assert.Equal(0, LifeCount);

        PassSeconds(60);
        Assert.False(Lives.HasLife());
    }
}
