/*
 * Checks boosters that run for a time and boosters that are counted: how time adds up, when the
 * running ones are saved, and at which level each kind is given. The tests work on the provider
 * that the base class offers as Boosters and move time with PassSeconds or with a restart that
 * stays closed for a while. EnterRewardsAt plays the step in which a reached level hands out its
 * boosters.
 */
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Game.Tests;

public sealed class BoosterTests : ServiceTests
{
    private const PellumItemType LineBlast = PellumItemType.PellumPreGameBoosterLineBlast;
    private const PellumItemType UnlimitedBomb = PellumItemType.PellumUnlimitedPreGameBoosterBomb;

    [Fact]
    public void TimeAddsUpSurvivesARestartAndThenRunsOut()
    {
        // Time adds up while the count stays 1. Two hours make 7200 seconds, 1000 pass, 800 are
        // added, and 6990 seconds closed leave 10, so the booster is still active after the
        // restart.
        Boosters.AddBooster(UnlimitedBomb, 5, 3600);
        Boosters.AddBooster(UnlimitedBomb, 5, 3600);
        Assert.Equal(1, Boosters.GetUnusedBooster(UnlimitedBomb)!.NumberOf);
        Boosters.UseBooster(UnlimitedBomb);
        PassSeconds(1000);
        Boosters.AddBooster(UnlimitedBomb, 1, 800);
        Boosters.UseBooster(UnlimitedBomb);
        Assert.Empty(Boosters.GetUnusedBoosters());

        Game.Restart(secondsClosed: 6990);
        List<Booster> removed = [];
        Boosters.OnBoosterRemoved += removed.Add;
        Assert.True(Boosters.GetActiveBooster(UnlimitedBomb)!.IsActive);

        PassSeconds(10);
        // A second step past the end, so that Single also proves that the removal is announced
        // once.
        PassSeconds(10);
        Assert.Equal(UnlimitedBomb, Assert.Single(removed).Conf.ItemType);
        Assert.Empty(Boosters.GetActiveBoosters());
    }

    [Fact]
    public void TheFirstFrameAndTheFrameAfterAClearWriteTheRunningBoosters()
    {
        var file = Game.SavePath("BoosterProvider.json");
        // Steps one frame and returns what it wrote, or null if it wrote nothing. The file is
        // deleted after reading, so old text can't pass for a new write.
        string? Written()
        {
            Game.Host.Step();
            var text = File.Exists(file) ? File.ReadAllText(file) : null;
            File.Delete(file);
            return text;
        }

        Assert.Equal("{\"boosters\":{}}\n", Written());
        Assert.Null(Written());

        Boosters.AddBooster(UnlimitedBomb, 1, 3600);
        Boosters.UseBooster(UnlimitedBomb);
        Boosters.ClearActiveBoosters();
        // Drops whatever the calls above wrote themselves; the text read next must come from the
        // following frame.
        File.Delete(file);
        Assert.Equal("{\"boosters\":{}}\n", Written());
        Assert.Null(Written());
    }

    [Fact]
    public void ReachingAnUnlockLevelGivesItsBoostersOnce()
    {
        Assert.Equal((0, 0), EnterRewardsAt(7));
        Assert.Equal((4, 0), EnterRewardsAt(8));

        // A counted booster is used up at once and never becomes active. The count falls from 4 to
        // 3 and stays there at level 9, so the restart doesn't bring the gift a second time.
        Assert.False(Boosters.UseBooster(LineBlast).IsActive);
        Game.Restart();

        Assert.Equal((3, 0), EnterRewardsAt(9));
        Assert.Equal((3, 3), EnterRewardsAt(14));
    }

    [Fact]
    public void SeamlessPlayUnlocksTheLineBlastLater() =>
        Assert.Equal(
            11,
            new BoosterConfigProvider(new FixedRevamp(new RevampConfig { SeamlessGameplay = true }))
                .GetConf(LineBlast)
                .UnlocksAtLevel
        );

    private (long LineBlasts, long Bombs) EnterRewardsAt(int level)
    {
        ReachLevel(level);
        var done = false;
        // The actions may take several frames, so the amounts are read only once the callback has
        // run.
        Game.Get<IActionService>().TriggerActions(ActionType.EnterMetaRewardState, () => done = true);
        Game.Host.StepUntil(() => done);
        return (Amount(LineBlast), Amount(PellumItemType.PellumPreGameBoosterBomb));
    }
}
