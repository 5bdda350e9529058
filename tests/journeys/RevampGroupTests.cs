/*
 * Checks which test group a player gets from the experiment cases in the local settings, and that
 * it is kept. The cases must be saved before ACCEPT is clicked, as the start goes on from there to
 * the assignment. UntilAssigned then waits for the boot and a few frames more before the group is
 * read.
 */
using Pellum.MetaGame;
using Pellum.SdkLocal;
using Pellum.Shared;

namespace Pellum.Journeys;

public sealed class RevampGroupTests
{
    [Theory]
    [InlineData(0, 0, 0, RevampGroup.Control)]
    [InlineData(0, 1, 1, RevampGroup.MetaRevamp)]
    [InlineData(1, 1, 0, RevampGroup.GamePlayControl)]
    [InlineData(1, 0, 1, RevampGroup.GameplayTest)]
    public void ANewPlayerIsAssignedOnceAndForAll(uint eligible, uint meta, uint gameplay, RevampGroup expected)
    {
        using var game = new RunningGame(Player.New);
        SetCases(eligible, meta, gameplay);
        game.Click("ACCEPT");
        UntilAssigned(game);
        Assert.Equal(expected, game.Get<RevampService>().ActiveGroup);

        // Every case is turned round, so a group worked out anew would differ. The values are
        // unsigned and must be 0 or 1 for this.
        SetCases(1 - eligible, 1 - meta, 1 - gameplay);
        game.Restart();
        UntilAssigned(game);
        Assert.Equal(expected, game.Get<RevampService>().ActiveGroup);
    }

    [Fact]
    public void APlayerWhoHasBegunStaysInTheControlGroup()
    {
        using var game = new RunningGame(Player.New with { Onboarding = OnboardingState.NarrativeLevelOne });
        // The 7 has no name of its own, so the report shows it as a number.
        SetCases(1, 7, 1);
        game.Click("ACCEPT");
        var reports = game.Record<GenericEvent>();
        UntilAssigned(game);

        Assert.Equal(RevampGroup.Control, game.Get<RevampService>().ActiveGroup);
        var late = Assert.Single(reports, report => report.TriggerName == "late_assignment");
        Assert.Equal("1.5Test:Assigned, GamePlayTest:GamePlayTest, MetaTest:7", late.Arg(1));
    }

    private static void UntilAssigned(RunningGame game)
    {
        game.UntilBooted();
        game.Host.StepFrames(6);
    }

    private static void SetCases(uint eligible, uint meta, uint gameplay)
    {
        var settings = LocalSettings.Load();
        settings.Experiments[nameof(AbExperiment.pellum_pt15_rewamp)] = eligible;
        settings.Experiments[nameof(AbExperiment.pellum_pt17_meta)] = meta;
        settings.Experiments[nameof(AbExperiment.pellum_pt17_gameplay)] = gameplay;
        settings.Save();
    }
}
