/*
 * Builds the configuration that lists the truck's items with their names, icons, pictures and
 * paints. Modelled parts sit in a static map by category, while colours, patterns, stickers,
 * counters and dishes are listed in Create, which joins both, runs Setup and hands the config out.
 * Small factory methods make the definitions, and several derive the icon and texture keys from
 * the display name. Paint names are resolved through TruckPaints while Create runs, so a misspelt
 * one fails there and not when the item is shown.
 */
using static Pellum.Items.PellumItemType;
using static Pellum.MetaGame.TruckCustomizationCategory;

namespace Pellum.MetaGame;

/// <summary>Everything that can go on a truck, with its name and its icon, in the order in which it is listed.</summary>
public static class TruckCatalogue
{
    /// <summary>
    /// Prefix of the item icon keys. Dishes and the Exterior category use keys outside it.
    /// </summary>
    private const string Icons = "garage/items/";
    /// <summary>
    /// Icon for choices that leave a place empty or plain. Parts such as TruckCeilingNone reach the
    /// same key by passing "nothing" to Part.
    /// </summary>
    private const string Nothing = Icons + "nothing";

    /// <summary>
    /// Holds the categories whose items are models to be spawned. Categories such as Wrap or
    /// Sticker have no entry, because their items change a surface and are listed in Create. The
    /// order within a category is the order of listing, so moving a line moves the item.
    /// </summary>
    private static readonly PellumTruckPartMap Parts = new()
    {
        [Vehicle] = new(
            Part(TruckVehicleDefault, "Trusty van", "van"),
            Part(TruckVehicleBonnet, "Old timer", "old-timer"),
            Part(TruckVehicleSilverDiner, "Silver diner", "silver-diner")
        ),
        [TopSign] = new(
            Part(TruckTopSignDefault, "Big burger", "sign-burger"),
            Part(TruckTopSignDoughnut, "Big doughnut", "sign-doughnut"),
            Part(TruckTopSignIceCream, "Big cone", "sign-cone"),
            Part(TruckTopSignHotDog, "Big dog", "sign-hot-dog")
        ),
        [YardLeft] = new(
            Part(TruckYardLeftDefault, "Basil pot", "basil-pot"),
            Part(TruckYardLeftLemonTree, "Lemon tree", "lemon-tree"),
            Part(TruckYardLeftBalloons, "Balloons", "balloons")
        ),
        [YardRight] = new(
            Part(TruckYardRightDefault, "Market crate", "crate"),
            Part(TruckYardRightParasol, "Parasol", "parasol"),
            Part(TruckYardRightLamp, "Lantern", "lantern")
        ),
        [Appliances] = new(
            Part(TruckApplianceBasic, "Steel stove", "stove-steel"),
            Part(TruckApplianceCopper, "Copper stove", "stove-copper")
        ),
        [WallItems] = new(
            Part(TruckWallItemsDiploma, "Diploma", "diploma"),
            Part(TruckWallItemsPans, "Pan rack", "pans")
        ),
        [Ceiling] = new(
            Part(TruckCeilingNone, "Bare", "nothing"),
            Part(TruckCeilingLights, "Fairy lights", "lights"),
            Part(TruckCeilingBunting, "Bunting", "bunting")
        ),
        [Fridge] = new(
            Part(TruckFridgeBasic, "Plain fridge", "fridge-plain"),
            Part(TruckFridgeRetro, "Retro fridge", "fridge-retro")
        ),
        [CounterItems] = new(
            Part(TruckCounterItemsNone, "Clear", "nothing"),
            Part(TruckCounterItemsSauces, "Sauces", "sauces"),
            Part(TruckCounterItemsCake, "Cake stand", "cake")
        ),
        [TruckCustomizationCategory.Board] = new(
            Part(TruckMenuBoardNYC, "Chalkboard", "board-chalk"),
            Part(TruckMenuBoardDiner, "Diner board", "board-diner"),
            Part(TruckMenuBoardBistro, "Bistro board", "board-bistro")
        ),
    };

    /// <summary>
    /// Names and icons of the categories themselves. Several icons repeat a key that a factory
    /// below derives from an item's name: wrap-stars comes from the "Stars" wrap and
    /// paint-apple-red from "Apple red". Renaming such an item changes its own key but not the copy
    /// written here, so change both together.
    /// </summary>
    private static readonly PellumTruckCategoryMap Categories = new()
    {
        [Exterior] = new("Outside", "ui/icons/truck"),
        [Vehicle] = new("Truck", Icons + "van"),
        [TruckCustomizationCategory.Paint] = new("Paint", Icons + "paint-apple-red"),
        [Wrap] = new("Wrap", Icons + "wrap-stars"),
        [TopSign] = new("Roof sign", Icons + "sign-burger"),
        [Sticker] = new("Sticker", Icons + "sticker-heart"),
        [YardLeft] = new("Left yard", Icons + "basil-pot"),
        [YardRight] = new("Right yard", Icons + "parasol"),
        [Interior] = new("Kitchen", Icons + "stove-copper"),
        [Appliances] = new("Stove", Icons + "stove-steel"),
        [Wall] = new("Walls", Icons + "wall-tiles"),
        [WallItems] = new("Wall art", Icons + "diploma"),
        [Countertop] = new("Counter", Icons + "counter-wood"),
        [Ceiling] = new("Ceiling", Icons + "lights"),
        [Fridge] = new("Fridge", Icons + "fridge-retro"),
        [CounterItems] = new("Extras", Icons + "sauces"),
        [Menu] = new("Menu", Icons + "board-chalk"),
        [TruckCustomizationCategory.Board] = new("Board", Icons + "board-chalk"),
        [Main1] = new("Main 1", "dishes/burger"),
        [Main2] = new("Main 2", "dishes/taco"),
        [Side1] = new("Side 1", "dishes/fries"),
        [Side2] = new("Side 2", "dishes/lemonade"),
        [Dessert] = new("Dessert", "dishes/doughnut"),
    };

    /// <summary>The game's configuration, set up and ready for questions.</summary>
    public static TruckCustomizationConfig Create()
    {
        // Each call builds new lists but passes the same two static maps, so configs share them.
        // For a pattern, size becomes a tiling of 1 / size: 0.8 gives 1.25 repeats to a unit, and
        // 0.5 gives 2. The offset is -foot / size, which cancels the tiling at the foot's height,
        // so flames, checks and waves begin a repeat just below the sill. Stars, dots and hearts
        // keep a foot of 0 and so an offset of 0.
        var config = new TruckCustomizationConfig
        {
            TruckPartMap = Parts,
            CategoryMap = Categories,
            BodyColors =
            [
                Colour(TruckBodyColorDefault, "Teal", "Teal"),
                Colour(TruckBodyColorSaladGreen, "Salad green", "SaladGreen"),
                Colour(TruckBodyColorAppleRed, "Apple red", "AppleRed"),
                Colour(TruckBodyColorMustard, "Mustard", "Mustard"),
                Colour(TruckBodyColorBlueberry, "Blueberry", "Blueberry"),
                Colour(TruckBodyColorBubblegum, "Bubblegum", "Bubblegum"),
                Colour(TruckBodyColorAubergine, "Aubergine", "Aubergine"),
                Colour(TruckBodyColorTangerine, "Tangerine", "Tangerine"),
                Colour(TruckBodyColorLiquorice, "Liquorice", "Liquorice"),
            ],
            Decals =
            [
                new(TruckDecalBlank, "Plain") { Icon = Nothing },
                Pattern(TruckDecalStars, "Stars", "wrap", "Cream", size: 0.8f),
                Pattern(TruckDecalDots, "Dots", "wrap", "Cream", size: 0.55f),
                Pattern(TruckDecalFlames, "Flames", "wrap", "Fire", size: 1.2f, foot: TruckLayout.Sill - 0.02f),
                Pattern(TruckDecalChecks, "Checks", "wrap", "Chequer", size: 1.2f, foot: TruckLayout.Sill - 0.02f),
                Pattern(TruckDecalWaves, "Waves", "wrap", "Sea", size: 1.2f, foot: TruckLayout.Sill - 0.02f),
                Pattern(TruckDecalHearts, "Hearts", "wrap", "Candy", size: 0.75f),
            ],
            Stickers =
            [
                new(TruckStickerBlank, "No sticker") { Icon = Nothing },
                Badge(TruckStickerHeart, "Heart", "Candy"),
                Badge(TruckStickerRosette, "Rosette", "Cream"),
                Badge(TruckStickerFlame, "Flame", "Fire"),
            ],
            KitchenWalls =
            [
                new(TruckWallNone, "Plain") { Icon = Nothing },
                Pattern(TruckWallTiles, "Tiles", "wall", "Mint", size: 0.5f),
                Pattern(TruckWallGingham, "Gingham", "wall", "Picnic", size: 0.4f),
            ],
            KitchenCounters =
            [
                Top(TruckCounterDarkWood, "Wood", "Walnut"),
                Top(TruckCounterMarble, "Marble", "Marble"),
                Top(TruckCounterCandy, "Candy", "Candy"),
            ],
            MainDishes =
            [
                Dish(DishBasicBurger, "Burger"),
                Dish(DishDoubleBurger, "Double burger"),
                Dish(DishHotDog, "Hot dog"),
                Dish(DishTaco, "Taco"),
                Dish(DishPizzaSlice, "Pizza slice"),
                Dish(DishMargherita, "Margherita", "pizza-margherita"),
                Dish(DishNoodles, "Noodles"),
                NoDish(DishMainNone),
            ],
            SideDishes =
            [
                Dish(DishBoxOfFrenchFries, "Fries"),
                Dish(DishSalad, "Salad"),
                Dish(DishLemonade, "Lemonade"),
                Dish(DishMilkshake, "Milkshake"),
                NoDish(DishSideNone),
            ],
            Desserts =
            [
                Dish(DishDoughnut, "Doughnut"),
                Dish(DishIceCream, "Ice cream"),
                Dish(DishPancakes, "Pancakes"),
                NoDish(DishDessertNone),
            ],
        };
        // Setup comes after the lists and maps are filled and before the config is returned, so
        // callers receive one that can already answer questions.
        config.Setup();
        return config;
    }

    /// <summary>Each item once, for tables of names and icons.</summary>
    public static IEnumerable<TruckCustomizationItemDefinition> AllItems(this TruckCustomizationConfig config) =>
        config.GetDefinedItemTypes().Distinct().Select(item => config.GetItemDefinition(item, out _)!);

    /// <summary>
    /// Item types of one category in listing order, taken lazily from the part definitions. The
    /// same limit applies as for PartDefinitionsOf.
    /// </summary>
    internal static IEnumerable<PellumItemType> PartsOf(TruckCustomizationCategory category) =>
        PartDefinitionsOf(category).Select(part => part.ItemType);

    /// <summary>
    /// Meant for the categories keyed in Parts. Wrap, Sticker or the dish slots are not among them,
    /// as their items are listed in Create.
    /// </summary>
    internal static IEnumerable<TruckCustomizationItemDefinition> PartDefinitionsOf(
        TruckCustomizationCategory category
    ) => Parts[category].Definitions;

    /// <summary>
    /// Turns a display name into the tail of an asset key: "Salad green" becomes salad-green.
    /// Because the shown name feeds the key, rewording it also means renaming the picture and icon.
    /// The invariant lower-casing keeps keys the same under any system language.
    /// </summary>
    private static string FileOf(string name) => name.ToLowerInvariant().Replace(' ', '-');

    /// <summary>
    /// Takes the icon's name separately from the display name, so a part can be renamed without
    /// touching its icon: "Old timer" uses old-timer, but "Clear" uses nothing.
    /// </summary>
    private static TruckPartDefinition Part(PellumItemType item, string name, string icon) =>
        new(item, name) { Icon = Icons + icon };

    /// <summary>
    /// The name and the paint are two strings with two uses: "Salad green" leads to the icon
    /// paint-salad-green, while "SaladGreen" finds the gradient. The paint has to match an entry in
    /// TruckPaints exactly.
    /// </summary>
    private static TruckBodyColorDefinition Colour(PellumItemType item, string name, string paint) =>
        new(item, name, TruckPaints.Named(paint)) { Icon = $"{Icons}paint-{FileOf(name)}" };

    /// <param name="size">World units to one repeat.</param>
    /// <param name="foot">The height at which a repeat begins.</param>
    private static TruckDecalDefinition Pattern(
        PellumItemType item,
        string name,
        string kind,
        string paint,
        float size,
        float foot = 0
    ) =>
        new(
            item,
            name,
            TruckPaints.Named(paint),
            $"truck/{kind}s/{FileOf(name)}",
            new Vector2(1 / size),
            new(0, -foot / size)
        )
        {
            Icon = $"{Icons}{kind}-{FileOf(name)}",
        };

    /// <summary>
    /// "Heart" gives the texture truck/stickers/heart and the icon garage/items/sticker-heart. The
    /// paint is chosen apart from the name, so several badges can share a gradient.
    /// </summary>
    private static TruckStickerDefinition Badge(PellumItemType item, string name, string paint) =>
        new(item, name, TruckPaints.Named(paint), $"truck/stickers/{FileOf(name)}")
        {
            Icon = $"{Icons}sticker-{FileOf(name)}",
        };

    /// <summary>
    /// Name and paint can differ here: "Wood" is drawn from truck/counters/wood and coloured with
    /// Walnut.
    /// </summary>
    private static TruckCounterDefinition Top(PellumItemType item, string name, string paint) =>
        new(item, name, TruckPaints.Named(paint), $"truck/counters/{FileOf(name)}")
        {
            Icon = $"{Icons}counter-{FileOf(name)}",
        };

    /// <summary>
    /// The optional file is for a dish whose picture is not called after its name. "Margherita"
    /// would lead to dishes/margherita, but the override makes it dishes/pizza-margherita; "Hot
    /// dog" needs none and gives dishes/hot-dog.
    /// </summary>
    private static TruckFoodCustomizationDefinition Dish(PellumItemType item, string name, string? file = null)
    {
        // One key serves both as the picture shown on the menu board and as the icon in lists.
        var picture = $"dishes/{file ?? FileOf(name)}";
        return new(item, name, picture) { Icon = picture };
    }

    /// <summary>
    /// An empty menu slot is an item of its own, so it can be chosen and stored like a dish. It is
    /// given an icon but no picture key.
    /// </summary>
    private static TruckFoodCustomizationDefinition NoDish(PellumItemType item) =>
        new(item, "Empty") { Icon = Nothing };
}
