/*
 * Checks what becomes of a level whose board cannot be built: it must be reported as left, neither
 * failed nor won, and a life that was paid for it must come back. The test spends a life, puts a
 * refused board into the round's context and lets LevelSetup start it. Build wires LevelSetup to a
 * LevelBuild and a LevelRefusal that share one round and one routine runner, and the refusal
 * reports to the same LevelParts that the test reads.
 */
using Pellum.App;
using Pellum.Board;
using Pellum.Engine;
using Pellum.Items;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Shared;
using static Pellum.Game.Tests.TestLevels;

namespace Pellum.Game.Tests;

public sealed class LevelSetupTests
{
    /// <summary>
    /// A level that cannot be built is left, not failed, for a failure would start it again; the life that it took is
    /// given back, except where none was taken.
    /// </summary>
    [Theory]
    [InlineData(LoadGameSource.LandingScreen, false, false, true)]
    [InlineData(LoadGameSource.GamePlay, false, false, true)]
    [InlineData(LoadGameSource.FirstStart, false, false, false)]
    [InlineData(LoadGameSource.LevelSelector, true, false, false)]
    [InlineData(LoadGameSource.LandingScreen, false, true, false)]
    public void ALevelThatCannotBeBuiltIsLeftAndGivesBackItsLife(
        LoadGameSource source,
        bool fromLevelSelector,
        bool unlimitedLives,
        bool lifeBack
    )
    {
        using var hud = new HudHarness();
        // The life is spent before the count is taken, so livesBefore stands for a player who has
        // already paid for this round.
        hud.SpendLives(1);
        var livesBefore = hud.Lives;
        var parts = new LevelParts(hud);
        var refused = Drawn(Open);
        DocumentTests.Put(refused.Level, 8, 0, SwitcherTags.IceBlocker, 9);
        parts.Round.Context = new GamePlayLevelContext
        {
            Level = refused,
            Recipe = SingleRecipe.Burger,
            LevelNumber = 7,
            Source = source,
            FromLevelSelector = fromLevelSelector,
            Boosters = unlimitedLives ? [PellumItemType.PellumUnlimitedLife] : [],
        };
        var setup = Build(hud, parts);

        setup.FirstRunStart();
        // Nothing is reported within the call itself; the refusal needs the host to step, so the
        // same count is 1 half a second later.
        Assert.Equal(0, parts.Reports.Left);
        hud.Host.StepFor(0.5f);

        Assert.False(hud.Core.IsSetUp);
        Assert.Equal((1, 0, 0), (parts.Reports.Left, parts.Reports.Failed.Count, parts.Reports.Won.Count));
        Assert.Equal(livesBefore + (lifeBack ? 1 : 0), hud.Lives);
    }

    /// <summary>
    /// The arguments passed as null are ones that the refused path has to get by without;
    /// dereferencing one would throw here.
    /// </summary>
    private static LevelSetup Build(HudHarness hud, LevelParts parts)
    {
        var routines = new SceneObject("Routines").Add(new Routines());
        var build = new LevelBuild(
            parts.Round,
            hud.Core,
            parts.Phases,
            parts.Tutorial,
            null!,
            parts.Statistics,
            new EndGameSequenceSystem(),
            hud.Game.Get<IEventService>(),
            null!,
            hud.Game.Get<IOnboardingProvider>(),
            new LevelRefusal(parts.Round, hud.Game.Get<ILifeService>(), parts.Reports, routines),
            routines
        );
        return new(
            parts.Round,
            hud.Core,
            parts.Phases,
            parts.Tutorial,
            null!,
            build,
            null!,
            parts.Ending,
            new AutoPlaySystem(hud.Core, new GameplayConsoleData()),
            null!,
            new GameplayConsoleData(),
            null!
        );
    }

    private sealed class Routines : Component, ILevelRoutines;
}
