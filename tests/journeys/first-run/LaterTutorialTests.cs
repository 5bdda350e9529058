/*
 * Checks the tutorials that come after the opening: the truck's wrap, the story tasks and the
 * first booster. Each test starts a player just short of the lesson, lets a Newcomer play on, and
 * compares the tutorials that ended on the way. PlayUntilLevel does the playing and collects their
 * ids.
 */
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Tutorial;

namespace Pellum.Journeys;

public sealed class LaterTutorialTests
{
    [Fact]
    public void WithoutStoryTasksTheWrapIsTaughtAfterLevelOne()
    {
        using var game = new RunningGame(NewPlayerTests.Beginner(RevampGroup.MetaRevamp));
        var storage = game.Get<TruckCustomizationStorage>();

        var tutorials = PlayUntilLevel(game, 3);

        // The order counts here, as the lists are compared element by element.
        Assert.Equal(
            [
                FirstTimeArriveAtMeta.TutorialId,
                StartLevelTutorial.TutorialId,
                IntroduceCustomizationTutorial.TutorialId,
            ],
            tutorials
        );
        Assert.Equal(PellumItemType.TruckBodyColorAppleRed, storage.GetCurrentItem(TruckCustomizationCategory.Paint));
        Assert.NotEqual(PellumItemType.TruckDecalBlank, storage.GetCurrentItem(TruckCustomizationCategory.Wrap));
    }

    [Theory]
    [InlineData(RevampGroup.GamePlayControl, 5)]
    [InlineData(RevampGroup.GameplayTest, 10)]
    public void WithoutAPrologueTheTasksAreTaughtWhenTheyUnlock(RevampGroup group, int level)
    {
        // This onboarding state is not Done, so Equip leaves out SkipOnboarding. A level of 5 is
        // reached by giving 4 levels of progression.
        using var game = new RunningGame(
            new Player
            {
                Group = group,
                Onboarding = OnboardingState.RailroadOnboardingDone,
                Level = level,
            }
        );

        var tutorials = PlayUntilLevel(game, level + 2);

        // Exactly one ending of this tutorial is wanted. Others may stand beside it in the list.
        Assert.Single(tutorials, TaskIntroTutorial.TutorialId);
        Assert.Equal(1, game.StoryPosition.Episode);
    }

    [Fact]
    public void TheFirstBoosterIsTaughtOnceAndComesAlongIntoTheLevel()
    {
        // The unlocking level comes from the game's own configuration, which can be read only once
        // the game runs, hence Prepare instead of Level. One less is given because progression
        // counts from level 1: an unlock at level 8 would take 7.
        using var game = new RunningGame(
            new Player
            {
                Onboarding = OnboardingState.RailroadOnboardingDone,
                Episode = 1,
                Prepare = player =>
                    player.Give(
                        PellumItemType.PellumLevelProgression,
                        player
                            .Get<BoosterConfigProvider>()
                            .GetConf(PellumItemType.PellumPreGameBoosterLineBlast)
                            .UnlocksAtLevel - 1
                    ),
            }
        );
        var ended = game.Record<TutorialEndedEvent>();

        game.LetPlay(new Newcomer(), () => game.State == ApplicationStates.GameState, "the level");

        Assert.Equal([new(PreGameBoosterTutorial.TutorialId)], ended);
        Assert.Equal([PellumItemType.PellumPreGameBoosterLineBlast], game.Controller.Context.Boosters);
        // PlayUntilLevel records afresh, so the ending seen above is not in its list and a second
        // lesson would show.
        Assert.DoesNotContain(PreGameBoosterTutorial.TutorialId, PlayUntilLevel(game, game.Level + 2));
    }

    /// <returns>The tutorials that taught something on the way.</returns>
    private static List<string> PlayUntilLevel(RunningGame game, long level)
    {
        // Tutorials that ended before this call are not heard. The level is tested for equality,
        // so it must not lie behind the player already.
        var ended = game.Record<TutorialEndedEvent>();
        game.LetPlay(
            new Newcomer { SkipsFilms = true, IsInAHurry = true },
            () => game.Level == level,
            $"level {level}",
            timeoutSeconds: 200f
        );
        return
        [
            .. ended
                .Select(tutorial => tutorial.Tutorial)
                .Where(id => id != LevelCompleteBumpTutorialProgress.TutorialId),
        ];
    }
}
