/*
 * Checks the story as data, meaning its episodes, corners, tasks, costs and rewards, and then that
 * a narrative plays only once. Each test starts a game with StartAt and reads the episodes that
 * its group is given. In the Control and GameplayTest documents the first episode is a prologue
 * and the last has no tasks, so the cities are what lies between.
 */
using Pellum.MetaGame;
using Pellum.Shared;
using static Pellum.Journeys.Storyteller;

namespace Pellum.Journeys;

public sealed class StoryDocumentTests
{
    /// <summary>
    /// The groups differ in what the cities cost in all, 60 hats or 50, and in whether the second
    /// task of the prologue has a reward.
    /// </summary>
    [Theory]
    [InlineData(RevampGroup.Control, 60, false)]
    [InlineData(RevampGroup.GameplayTest, 50, true)]
    public void TheStoryHasTheShapeThatTheGameReliesOn(RevampGroup group, int cityHats, bool prologuePays)
    {
        using var game = StartAt(default, group: group);
        var (episodes, feature) = (game.Episodes(), game.Get<IEpisodeFeature>());
        var cities = episodes.Skip(1).SkipLast(1).ToList();
        int HatsOf(MetaTask task) => feature.FindCost(task)!.Sum(price => price.Amount);

        var prologue = Assert.Single(Assert.Single(episodes[0].TaskLists).SubTaskLists).Tasks;
        Assert.Equal([(1, false), (0, prologuePays)], prologue.Select(task => (HatsOf(task), task.HasReward)));
        Assert.Empty(Assert.Single(Assert.Single(episodes[^1].TaskLists).SubTaskLists).Tasks);
        Assert.Equal(cityHats, cities.Tasks().Sum(HatsOf));

        var corners = cities.SelectMany(city => city.TaskLists).ToList();
        // Compares order as well as content: the corners must follow the enum, each once.
        Assert.Equal(Enum.GetValues<StreetCorner>(), corners.Select(corner => corner.StreetCornerId));
        Assert.True(corners[0].SubTaskLists[0].Tasks[^1].HasReward);
        Assert.All(corners, corner => Assert.True(corner.SubTaskLists[^1].Tasks[^1].HasReward, corner.Title));

        var rewards = game.Get<IPurchaseFeatureProvider>().Get(PurchasePlacements.TaskReward);
        Assert.All(
            episodes.Tasks(),
            task =>
            {
                // The name of a dialogue type has one letter per line of dialogue, so a name of
                // three letters needs three lines. EpisodeZero is the exception, with two.
                var speakers = task.DialogueType == DialogueType.EpisodeZero ? 2 : task.DialogueType.ToString().Length;
                Assert.True(speakers == task.Dialogues.Count, task.Name);
                // A reward name must be a product of the task reward placement or a loot box with
                // at least one roll. A task without a reward passes.
                Assert.All(
                    task.TaskReward?.Products ?? [],
                    name =>
                        Assert.True(rewards.ContainsProduct(name) || LootBoxCollection.GetAmountOfRolls(name) > 0, name)
                );
            }
        );
    }

    [Fact]
    public void AChangeOfGroupSwapsTheDocumentButNotTheCitiesStory()
    {
        using var game = StartAt(new(2, 1, 0, 1));
        // An array built now, so it keeps the text of the old document for comparison after the
        // group changes.
        var told = Script();

        game.Get<RevampService>().Editor_Test_Assign(RevampGroup.GamePlayControl);
        Assert.True(game.Episodes()[0].TaskLists[0].SubTaskLists[0].Tasks[1].HasReward);
        Assert.Equal(told, Script());
        Assert.Equal(new(2, 1, 0, 1), game.StoryPosition);
        Assert.True(game.Get<IEpisodeFeature>().IsAvailable);

        // This group's document has the corners alone, each with a single empty list of tasks, and
        // no prologue or closing episode around them.
        game.Get<RevampService>().Editor_Test_Assign(RevampGroup.MetaRevamp);
        var corners = game.Episodes().SelectMany(episode => episode.TaskLists).ToList();
        Assert.Equal(Enum.GetValues<StreetCorner>(), corners.Select(corner => corner.StreetCornerId));
        Assert.All(corners, corner => Assert.Empty(Assert.Single(corner.SubTaskLists).Tasks));

        // Leaves out the prologue and puts each task's name before its lines, so a line moved to
        // another task would also show.
        string[] Script() =>
            [
                .. game.Episodes()
                    .Skip(1)
                    .Tasks()
                    .SelectMany(task => task.Dialogues.Select(line => line.Message).Prepend(task.Name)),
            ];
    }

    [Fact]
    public void EveryLootBoxOfTheStoryCanBeFilled()
    {
        using var game = StartAt(default);
        // Grouped by location because the loot is looked up by it: episodes that share a location
        // draw on the same items.
        foreach (var city in game.Episodes().GroupBy(episode => episode.Location))
        {
            var rolls = city.Tasks()
                .SelectMany(task => task.TaskReward?.Products ?? [])
                .Sum(LootBoxCollection.GetAmountOfRolls);
            var loot = game.Get<LootBoxCollection>().GetDefinition(city.Key)!.Items;
            // Items the player already has in a new game don't count as loot left to give. Each
            // city needs at least one roll, and no more rolls than items left.
            Assert.InRange(rolls, 1, loot.Count(item => game.Get<IInventoryProvider>().GetItem(item) is null));
        }
    }

    [Fact]
    public void ANarrativeIsPlayedOnce()
    {
        using var game = StartAt(new(2, 0, 0, 0));
        var narratives = game.Get<IEpisodeNarrativeService>();
        // A name with no narrative gives a task that is complete at once, so a caller waiting on
        // it isn't held up.
        Assert.True(narratives.TriggerNarrative("Unwritten").IsCompleted);

        var talk = narratives.TriggerNarrative("ArriveInParis");
        game.Host.StepFor(1f);
        Assert.False(talk.IsCompleted);
        // Clicks the middle of the screen to move the talk on. The limit of six makes a talk that
        // never ends fail the assert below instead of looping for ever.
        for (var click = 0; click < 6 && !talk.IsCompleted; click++)
        {
            game.Host.Click(new System.Numerics.Vector2(Engine.Screen.Width, Engine.Screen.Height) / 2f);
            game.Host.StepFor(1f);
        }
        Assert.True(talk.IsCompleted);
        Assert.True(narratives.TriggerNarrative("ArriveInParis").IsCompleted);
    }
}
