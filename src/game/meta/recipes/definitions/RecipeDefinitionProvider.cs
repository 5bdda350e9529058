/*
 * Supplies a fixed table of burger and pizza recipes to the lookups that RecipeIndex keeps. The
 * table is built once and shared by all instances; Burger fills in what the hamburger recipes have
 * in common. The constructor passes the table to Load, so the index is ready and
 * RecipeDefinitionsLoaded has been triggered before the caller gets the instance.
 */
using static Pellum.Items.PellumItemType;

namespace Pellum.MetaGame;

/// <summary>A built-in cookery book, which is ready at once and needs no document.</summary>
public sealed class RecipeDefinitionProvider : RecipeIndex
{
    /// <summary>
    /// Equal to the highest tier in the table, which is what the index works out for
    /// GetNumberOfRecipeTiers from the recipes themselves.
    /// </summary>
    public const int NUMBEROFTIERS = 5;
    /// <summary>
    /// Given to each recipe in the table as its number of levels.
    /// </summary>
    public const int NUMBEROFLEVELS = 5;

    /// <summary>
    /// The order matters, as a truck's recipes are handed out in the order of these entries.
    /// Burgers run from tier 1 to 5 and open at the truck level of the same number, so a hamburger
    /// truck at level 3 has those of tiers 1, 2 and 3. The pizza is written out in full because it
    /// belongs to another truck and its dough is non-collectable: NumberOfIgredientsTotal gives 3
    /// for it, not 4.
    /// </summary>
    private static readonly RecipeDefinition[] Table =
    [
        Burger(
            "Cheeseburger",
            PellumRecipeCheeseburger,
            1,
            [PellumIngredientPlainBun, PellumIngredientBeefPatty, PellumIngredientCheddarCheese]
        ),
        Burger(
            "Cheeseburger",
            PellumRecipeCheeseburger,
            1,
            [PellumIngredientPlainBun, PellumIngredientBeefPatty, PellumIngredientCheddarCheese]
        ),
        Burger(
            "Wild Salmon",
            PellumRecipeWildSalmon,
            1,
            [PellumIngredientPlainBun, PellumIngredientLettuce, PellumIngredientWildSalmon, PellumIngredientOnion]
        ),
        Burger(
            "Salad burger",
            PellumRecipeSaladBurger,
            2,
            [
                PellumIngredientBeefPatty,
                PellumIngredientLettuce,
                PellumIngredientOnion,
                PellumIngredientTomato,
                PellumIngredientCiabattaBun,
            ]
        ),
        Burger(
            "Spicy Chicken",
            PellumRecipeSpicyChicken,
            2,
            [
                PellumIngredientPlainBun,
                PellumIngredientFriedChicken,
                PellumIngredientBlueCheese,
                PellumIngredientJalapeno,
                PellumIngredientPickles,
            ]
        ),
        Burger(
            "Chorizo Chicken",
            PellumRecipeChorizoChicken,
            3,
            [
                PellumIngredientCheddarCheese,
                PellumIngredientFriedChicken,
                PellumIngredientCiabattaBun,
                PellumIngredientChorizo,
            ]
        ),
        Burger(
            "Pulled Pork",
            PellumRecipePulledPork,
            3,
            [PellumIngredientOnion, PellumIngredientCiabattaBun, PellumIngredientPulledPork, PellumIngredientGuacamole]
        ),
        Burger(
            "English Breakfast",
            PellumRecipeEnglishBreakfast,
            4,
            [
                PellumIngredientBeefPatty,
                PellumIngredientCiabattaBun,
                PellumIngredientBacon,
                PellumIngredientSausage,
                PellumIngredientEgg,
            ]
        ),
        Burger(
            "The Greek",
            PellumRecipeTheGreek,
            4,
            [
                PellumIngredientLettuce,
                PellumIngredientTomato,
                PellumIngredientPretzelBun,
                PellumIngredientLambPatty,
                PellumIngredientHalloumiCheese,
            ]
        ),
        Burger(
            "Truffled Wagyu",
            PellumRecipeTruffledWagyu,
            5,
            [
                PellumIngredientPretzelBun,
                PellumIngredientHalloumiCheese,
                PellumIngredientSerranoHam,
                PellumIngredientWagyu,
                PellumIngredientTruffles,
            ]
        ),
        Burger(
            "Sea Mix",
            PellumRecipeSeaMix,
            5,
            [
                PellumIngredientLettuce,
                PellumIngredientWildSalmon,
                PellumIngredientOnion,
                PellumIngredientCiabattaBun,
                PellumIngredientFoieGras,
            ]
        ),
        new(
            "Pizza Margherita",
            PellumRecipePizzaMargherita,
            [
                new(PellumIngredientTomatoSauce),
                new(PellumIngredientMozzarellaCheese),
                new(PellumIngredientBasil),
                new(PellumIngredientPizzaDough, nonCollectable: true),
            ],
            availableAtLevel: 1,
            tier: 1,
            NUMBEROFLEVELS,
            PellumPizzaTruck
        ),
    ];

    /// <summary>
    /// The base constructor has run by now, so the event service that Load needs is in place. Each
    /// key is taken from the recipe's own item type, which keeps the two from disagreeing.
    /// </summary>
    public RecipeDefinitionProvider(IEventService eventService)
        : base(eventService) => Load(Table.Select(recipe => KeyValuePair.Create(recipe.ItemType, recipe)));

    public static int GetNumberOfRecipeLevels() => NUMBEROFLEVELS;

    /// <summary>
    /// The constructor has already loaded the table, so calling this changes nothing.
    /// </summary>
    public override void Initialize() { }

    /// <summary>
    /// One number serves as both tier and opening level: tier 3 gives a burger that opens at truck
    /// level 3. The ingredients all become collectable, since nonCollectable keeps its default of
    /// false, and so they all count towards the dish's total.
    /// </summary>
    private static RecipeDefinition Burger(string name, PellumItemType item, int tier, PellumItemType[] ingredients) =>
        new(
            name,
            item,
            [.. ingredients.Select(ingredient => new RecipeIngredientEntry(ingredient))],
            availableAtLevel: tier,
            tier,
            NUMBEROFLEVELS,
            PellumHamburgerTruck
        );
}
