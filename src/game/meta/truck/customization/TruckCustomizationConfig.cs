/*
 * Gathers the separate item lists into one table from category to items, which the item queries
 * then search. Setup fills the table with copies of what SourceOf picks for each category. Until
 * it has run, the table is empty and items seem unknown: GetCategory gives Invalid and Offers
 * gives false.
 */
using static Pellum.MetaGame.TruckCustomizationCategory;

namespace Pellum.MetaGame;

/// <summary>Every item that can go on a truck, by category. <see cref="Setup"/> comes before any question.</summary>
public sealed class TruckCustomizationConfig
{
    /// <summary>
    /// The order of the keys matters, because GetCategory takes the first category that lists an
    /// item.
    /// </summary>
    private readonly OrderedDictionary<
        TruckCustomizationCategory,
        IReadOnlyList<TruckCustomizationItemDefinition>
    > itemsInCategory = [];

    public PellumTruckPartMap TruckPartMap { get; init; } = [];
    public PellumTruckCategoryMap CategoryMap { get; init; } = [];
    public IReadOnlyList<TruckFoodCustomizationDefinition> MainDishes { get; init; } = [];
    public IReadOnlyList<TruckFoodCustomizationDefinition> SideDishes { get; init; } = [];
    public IReadOnlyList<TruckFoodCustomizationDefinition> Desserts { get; init; } = [];
    public IReadOnlyList<TruckDecalDefinition> Decals { get; init; } = [];
    public IReadOnlyList<TruckStickerDefinition> Stickers { get; init; } = [];
    public IReadOnlyList<TruckBodyColorDefinition> BodyColors { get; init; } = [];
    public IReadOnlyList<TruckDecalDefinition> KitchenWalls { get; init; } = [];
    public IReadOnlyList<TruckCounterDefinition> KitchenCounters { get; init; } = [];

    /// <summary>These belong to no category, so no screen offers them.</summary>
    public IReadOnlyList<TruckWheelTextureDefinition> WheelTextures { get; init; } = [];

    public void Setup()
    {
        // Add throws on a key that is already there, so clearing first is what allows Setup to run
        // again.
        itemsInCategory.Clear();
        // The values come in ascending order, so Main is added before Main1 and Main2, and
        // GetCategory finds Main for a main dish. A category without a source gets no entry, which
        // differs from one whose list is empty.
        foreach (var category in Enum.GetValues<TruckCustomizationCategory>())
        {
            if (SourceOf(category) is { } items)
                itemsInCategory.Add(category, [.. items]);
        }
    }

    /// <summary>The first category that lists the item: for a dish its course, never a slot.</summary>
    public TruckCustomizationCategory GetCategory(PellumItemType itemType) =>
        itemsInCategory.Keys.FirstOrDefault(category => Offers(category, itemType));

    public bool Offers(TruckCustomizationCategory category, PellumItemType itemType) =>
        Find(category, itemType) is not null;

    public TruckCategoryDefinition? GetCategoryDefinition(TruckCustomizationCategory category) =>
        CategoryMap.GetValueOrDefault(category);

    public IReadOnlyList<TruckCustomizationItemDefinition>? GetItemDefinitions(TruckCustomizationCategory category) =>
        itemsInCategory.GetValueOrDefault(category);

    /// <summary>
    /// The assignment to category is evaluated before Find is called, so the search covers just the
    /// category found. An unknown item leaves Invalid in category and returns null.
    /// </summary>
    public TruckCustomizationItemDefinition? GetItemDefinition(
        PellumItemType itemType,
        out TruckCustomizationCategory category
    ) => Find(category = GetCategory(itemType), itemType);

    /// <summary>Null for an unknown item; an item of another kind is a cast error.</summary>
    public T? GetDefinition<T>(PellumItemType itemType, out TruckCustomizationCategory category)
        where T : TruckCustomizationItemDefinition => (T?)GetItemDefinition(itemType, out category);

    /// <summary>A dish is there once for each category that lists it.</summary>
    public List<PellumItemType> GetDefinedItemTypes() =>
        [.. itemsInCategory.Values.SelectMany(items => items).Select(item => item.ItemType)];

    /// <summary>
    /// A category without an entry has no list, and the conditional call turns that into null
    /// instead of an exception.
    /// </summary>
    private TruckCustomizationItemDefinition? Find(TruckCustomizationCategory category, PellumItemType itemType) =>
        GetItemDefinitions(category)?.FirstOrDefault(item => item.ItemType == itemType);

    /// <summary>
    /// A course and its slots share one list, so Offers accepts the same dish for Side, Side1 and
    /// Side2. Categories without a case of their own take their parts from TruckPartMap, or null if
    /// it has none.
    /// </summary>
    private IReadOnlyList<TruckCustomizationItemDefinition>? SourceOf(TruckCustomizationCategory category) =>
        category switch
        {
            TruckCustomizationCategory.Paint => BodyColors,
            Wrap => Decals,
            Sticker => Stickers,
            Wall => KitchenWalls,
            Countertop => KitchenCounters,
            Main or Main1 or Main2 => MainDishes,
            Side or Side1 or Side2 => SideDishes,
            Dessert => Desserts,
            _ => TruckPartMap.GetValueOrDefault(category)?.Definitions,
        };
}
