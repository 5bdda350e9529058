/*
 * Checks that Choose gives a level its script by number, that a level opened from the selector
 * gets none, and that of the levels tried only the opening one has a music stop.
 */
using Pellum.Level;
using Pellum.MetaGame;

namespace Pellum.Game.Tests;

public sealed class LevelTutorialTests
{
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    [InlineData(5, false, false)]
    [InlineData(FirstRunState.OpeningLevelNumber, false, true)]
    public void ALevelRunsItsNumbersScriptUnlessItIsBeingTriedOut(int level, bool fromSelector, bool scripted)
    {
        // Choose has to decide from the context and the config, without the collaborators that are
        // null here.
        var tutorial = new LevelTutorial(null!, new FixedRevamp(new RevampConfig()), null!, null!, null!, null!);

        tutorial.Choose(
            new GamePlayLevelContext
            {
                Level = TestLevels.Drawn(TestLevels.Open),
                Recipe = SingleRecipe.Burger,
                LevelNumber = level,
                FromLevelSelector = fromSelector,
            }
        );

        Assert.Equal(scripted, tutorial.IsTutorialLevel);
        Assert.Equal(level == FirstRunState.OpeningLevelNumber, tutorial.MusicStop is not null);
    }
}
