/*
 * Checks recipes from their definitions to their use: the shipped data, unlocking, the choice of a
 * dish for a level, and stored experience. The data and unlocking tests need a booted RunningGame,
 * while the picker and experience tests run on the lighter ServicesHarness. Recipe state is cached
 * by the provider, so a change to the inventory shows only after a flush, and the unlocking test
 * depends on that order.
 */
using Pellum.App;
using Pellum.Items;
using Pellum.Journeys;
using Pellum.MetaGame;
using Pellum.Shared;
using static Pellum.Items.PellumItemType;

namespace Pellum.Game.Tests;

public sealed class RecipeTests
{
    [Fact]
    public void TheDocumentsAgreeWithTheTrucksAndWithEachOther()
    {
        using var game = new RunningGame();
        var (recipes, ingredients) = (game.Get<IRecipeProvider>(), game.Get<IIngredientConfigProvider>());
        foreach (var truck in game.Get<ITruckDefinitionProvider>().GetTruckDefinitions())
        {
            // The result is keyed by an integer starting at 1, and the recipes under key 1 must
            // match the truck's automatic unlocks in the same order.
            var unlocked = recipes.GetUnlockedRecipesForTruck(truck.ItemType)[1];
            Assert.Equal(truck.AutoUnlockedRecipes, unlocked.Select(recipe => recipe.RecipeDefinition.ItemType));
            // Looking up an ingredient by its type must return the entry for that very type, which
            // catches documents that point at the wrong one.
            Assert.All(
                recipes.GetAllRecipesForTruck(truck.ItemType).SelectMany(recipe => recipe.RecipeDefinition.Ingredients),
                entry => Assert.Equal(entry.ItemType, ingredients.GetIngredientConfig(entry.ItemType).Ingredient)
            );
        }

        var pizza = recipes.GetRecipe(PellumRecipePizzaMargherita).RecipeDefinition;
        // The total of 3 includes the dough, and Single fails if a second ingredient becomes
        // non-collectable.
        Assert.Equal(
            (3, PellumIngredientPizzaDough),
            (pizza.NumberOfIgredientsTotal, pizza.NonCollectableIngredients.Single().ItemType)
        );
        Assert.Equal(IngredientRarity.Epic, ingredients.GetIngredientConfig(PellumIngredientTruffles).Rarity);
    }

    [Fact]
    public void OnlyAKnownRecipeUnlocksAndItIsReportedOnce()
    {
        const PellumItemType Salad = PellumRecipeSaladBurger;
        using var game = new RunningGame();
        var (recipes, progressor) = (game.Get<IRecipeProvider>(), (RecipeProgressor)game.Get<IRecipeProgressor>());
        var reports = game.Record<RecipeUpdatedEvent>();
        // AlreadyUnlocked is also the answer for a recipe that is still Unavailable, so it does
        // not prove the player has it.
        Assert.Equal(RecipeUnlockResult.AlreadyUnlocked, progressor.UnlockRecipe(Salad));

        game.Give(Salad, 1);
        // The cached state still says Unavailable although the item has been given; without the
        // flush the unlock below would not see it.
        Assert.Equal(RecipeState.Unavailable, recipes.GetRecipe(Salad).State);
        recipes.FlushCache(Salad);
        Assert.Equal(RecipeUnlockResult.Ok, progressor.UnlockRecipe(Salad));
        progressor.UnlockRecipe(Salad);
        game.Get<ITruckProgressor>().UnlockAvailableTrucks();

        // Two further calls follow the successful unlock, yet just one event may be recorded.
        Assert.Equal([new(Salad, -1, RecipeUpdateStatus.RecipeCrafted, -1, default, 0, 10, null)], reports);
        Assert.Equal([1, 2], recipes.GetUnlockedRecipesForTruck(PellumHamburgerTruck).Keys);
    }

    /// <summary>
    /// With seven dishes, ^1 to ^5 are the last five: the rows expect ^4, ^1 and ^3, which are
    /// indexes 3, 6 and 4. The number to spawn covers the objectives, 5 for 2 and 10 for 7, and is
    /// 4 even when there are none.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 4, 5)]
    [InlineData(0, 0, 1, 4)]
    [InlineData(0, 7, 3, 10)]
    public void ThePickerTakesOneOfTheLastFiveAndWholeDishes(int random, int objectives, int fromTheEnd, int toSpawn)
    {
        using var game = new ServicesHarness();
        var book = new RecipeDefinitionProvider(game.Get<IEventService>()).GetAllRecipesForTruck(PellumHamburgerTruck);
        List<Recipe> recipes =
        [
            .. book.Take(7)
                .Select(dish => new Recipe(dish, new(dish.ItemType, 1, 1), new FallBackRecipeLevelRewardProvider())),
        ];

        var picked = RecipePicker.PickRecipe(new() { [1] = recipes }, random, 1, objectives, out var spawned);
        Assert.Equal((recipes[^fromTheEnd], toSpawn), (picked, spawned));
    }

    [Fact]
    public void ExperienceAddsUpAndOutlivesARestart()
    {
        using var game = new ServicesHarness();
        var xp = game.Get<ICachedRecipeXpService>();
        xp.AddingCachedXp(20, PellumRecipeCheeseburger);
        xp.AddingCachedXp(40, PellumRecipeCheeseburger);
        xp.AddingCachedXp(20, PellumRecipeSeaMix);
        xp.CleanCachedXp(PellumRecipeSeaMix);

        game.Restart();
        // The service is fetched again after the restart so that the totals come from the
        // restarted game: 20 + 40 = 60, and 0 for the cleaned recipe.
        xp = game.Get<ICachedRecipeXpService>();
        Assert.Equal((60, 0), (xp.GetXp(PellumRecipeCheeseburger), xp.GetXp(PellumRecipeSeaMix)));
    }
}
