/*
 * Drives a whole running game and checks how food trucks are unlocked, customised, saved, badged
 * and tracked. Each test starts its own RunningGame, takes services from it, changes the inventory
 * or a customization, and reads the outcome back through the services, the save file or the
 * recorded events. Tests that depend on the assigned group or on a restart wait with Until,
 * UntilBooted or UntilLanding first, so that the assertions meet a settled state.
 */
using Pellum.App;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;
using static Pellum.Items.PellumItemType;
using Category = Pellum.MetaGame.TruckCustomizationCategory;

namespace Pellum.Journeys;

public sealed class TruckProgressTests
{
    private const string SaveName = "TruckCustomizationStorage.json";

    [Fact]
    public void UnlockingResetsEachTruckToLevelOne()
    {
        using var game = new RunningGame();
        var trucks = game.Get<ITruckProvider>();
        Assert.True(trucks.GetTruck(PellumPizzaTruck).IsUnlocked);

        // The provider goes on handing out the truck it already holds, so the stored level 4 stays
        // hidden and 1 is read until FlushCache drops that entry.
        game.Get<IInventoryUpdater>().UpdateItem(new(PellumPizzaTruck, 1, 4));
        Assert.Equal(1, trucks.GetTruck(PellumPizzaTruck).TruckProgression.Level);
        trucks.FlushCache(PellumPizzaTruck);
        Assert.Equal(4, trucks.GetTruck(PellumPizzaTruck).TruckProgression.Level);

        // Unlocking replaces level 4 with 1, and this time the new level is visible without a
        // flush by the caller.
        game.Get<ITruckProgressor>().UnlockAvailableTrucks();
        Assert.Equal(1, trucks.GetTruck(PellumPizzaTruck).TruckProgression.Level);
        Assert.Throws<KeyNotFoundException>(() => trucks.GetTruck(Cash));
    }

    /// <summary>
    /// In the Control group the garage opens at episode 1, task list 1, and the episode weighs
    /// first: (1, 0) is locked, but (2, 0) is open despite its lower task list. MetaRevamp is open
    /// from (0, 0).
    /// </summary>
    [Theory]
    [InlineData(RevampGroup.Control, 0, 0, true)]
    [InlineData(RevampGroup.Control, 1, 0, true)]
    [InlineData(RevampGroup.Control, 1, 1, false)]
    [InlineData(RevampGroup.Control, 2, 0, false)]
    [InlineData(RevampGroup.MetaRevamp, 0, 0, false)]
    public void TheGarageOpensWithTheStory(RevampGroup group, int episode, int taskList, bool locked)
    {
        using var game = new RunningGame(new() { Group = group });
        // The group decides the answer, so the lock must not be queried before the group has been
        // assigned.
        game.Until(() => game.State == ApplicationStates.MetaState, "the group to be assigned");
        game.Get<IInventoryUpdater>().UpdateItem(new(PellumEpisode, episode, 0));
        game.Get<IInventoryUpdater>().UpdateItem(new(PellumTaskList, taskList, 0));
        Assert.Equal(locked, game.Get<ITruckProgressor>().IsTruckCustomizationLocked());
    }

    [Fact]
    public void DefaultsAreGrantedOnceAndChoicesAreSavedByNameAndNumber()
    {
        using var game = new RunningGame();
        var storage = game.Get<TruckCustomizationStorage>();
        Assert.Equal([DishBasicBurger, DishBoxOfFrenchFries], storage.GetFoodCategories());
        Assert.Throws<KeyNotFoundException>(() => storage.GetCurrentItem(Category.Main));
        storage.Update(Category.Paint, TruckBodyColorAppleRed);
        // Keys are category names and values are item numbers, so renaming a category or
        // renumbering an item would change what existing saves mean. The file is read straight
        // after Update, with no shutdown in between.
        Assert.StartsWith(
            """{"currentCustomization":{"Vehicle":99017,"Paint":99033,""",
            File.ReadAllText(SavePath(game))
        );

        // The second start must not grant the defaults again, hence amount 1 for each built-in
        // item. The count of 1 is the single Paint update, read back from the save.
        game.Restart();
        game.UntilBooted();
        Assert.Equal(1, game.Get<TruckCustomizationStorage>().GetNumberCustomizations());
        Assert.All(TruckCustomizationProvider.BuiltIn.Values, item => Assert.Equal(1, game.Amount(item)));
    }

    [Fact]
    public void ASavedChoiceThatDoesNotFitItsCategoryFallsBackToTheDefault()
    {
        // 99033 is the number that the test above sees saved for a paint, so under Board it is a
        // real item in the wrong category.
        const string Save =
            """{"currentCustomization":{"Vehicle":12345,"Board":99033,"Main":7,"Wrap":10017},"DefaultSettings":{"Vehicle":1}}""";
        using var game = new RunningGame();
        game.Restart(whileClosed: () => File.WriteAllText(SavePath(game), Save));
        game.UntilLanding();

        // The blank decal is the one default that gives way, to TruckDecalStars. The comparison is
        // ordered, so GetCurrentItems has to follow the order of BuiltIn.
        var expected = TruckCustomizationProvider.BuiltIn.Values.Select(item =>
            item == TruckDecalBlank ? TruckDecalStars : item
        );
        Assert.Equal(expected, game.Get<TruckCustomizationStorage>().GetCurrentItems());
    }

    /// <summary>
    /// A trail names the badges that show, the truck badge first and then the categories in enum
    /// order. A taco lights both Main1 and Main2; the basic fridge lights nothing, not even a badge
    /// on the item.
    /// </summary>
    [Theory]
    [InlineData(TruckDecalStars, "TruckBadge Exterior Wrap")]
    [InlineData(DishDoughnut, "TruckBadge Menu Dessert")]
    [InlineData(DishTaco, "TruckBadge Menu Main Main1 Main2")]
    [InlineData(TruckFridgeBasic, "")]
    public void ANewItemLaysATrailOfBadges(PellumItemType item, string trail)
    {
        using var game = new RunningGame();
        game.Give(item, 1);

        var badges = game.Get<IBadgeService>();
        string[] names = [TruckController.TRUCK_BADGE_ID, .. Enum.GetNames<Category>()];
        Assert.Equal(trail, string.Join(' ', names.Where(badges.GetBadgeShowing)));
        Assert.Equal(trail != "", badges.GetBadgeShowing(item));
    }

    [Fact]
    public void RewardsAndSnapshotsAreTrackedWithThePlaceInTheStory()
    {
        using var game = new RunningGame(new() { Level = 3, Prepare = game => game.Give(PellumEpisode, 1) });
        var corner = game.Get<IEpisodeProgressor>().GetPlayerTaskList().StreetCornerId;
        var tracking = game.Get<ITruckCustomizationTracking>();
        var heard = game.Record<GenericEvent>();

        // Four calls, two events: the salad and the Paint snapshot are expected to leave none. The
        // taco's event carries the "box" passed as FeatureDetails.
        game.Give(DishSalad, 1);
        game.Get<IInventoryUpdater>().ApplyDelta(new(DishTaco, 1, 0), new() { FeatureDetails = "box" });
        tracking.TrackCustomization(Category.Menu);
        tracking.TrackCustomization(Category.Paint);

        Assert.Equal(
            [
                $"reward Menu Main DishTaco 3 box {corner} NEW_YORK",
                $"menu TruckMenuBoardNYC DishBasicBurger DishMainNone DishBoxOfFrenchFries DishSideNone DishDessertNone 3 {corner} NEW_YORK",
            ],
            heard.Select(sent => $"{sent.TriggerName} {string.Join(' ', sent.Args)}")
        );
        // Rewards do not count as customizations, so the number is still 0. The parts are
        // separated by semicolons, which is not valid JSON, so the result is compared as plain
        // text.
        Assert.Equal(
            $$"""{"customizations":0;"locationId":"{{corner}}";"EpisodeId":"NEW_YORK"}""",
            tracking.CreateCustomizationAndLocationDetails()
        );
    }

    private static string SavePath(RunningGame game) =>
        Path.Combine(game.DataFolder, ApplicationPathsProvider.PREFIX, SaveName);
}
