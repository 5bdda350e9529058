/*
 * Ties the categories to their three groups, and a dish's course to the slots on the menu board,
 * by lookups in static tables. Main and Side are courses without a place of their own, while
 * Dessert is a course and a slot at once.
 */
using static Pellum.MetaGame.TruckCustomizationCategory;

namespace Pellum.MetaGame;

/// <summary>How the categories are grouped, in the order in which the editor shows them.</summary>
public static class TruckCategoryExtensions
{
    private static readonly Dictionary<TruckCustomizationCategory, TruckCustomizationCategory[]> Members = new()
    {
        [Exterior] = [Vehicle, TruckCustomizationCategory.Paint, Wrap, TopSign, Sticker, YardLeft, YardRight],
        [Interior] = [Appliances, Wall, WallItems, Countertop, Ceiling, Fridge, CounterItems],
        [Menu] = [TruckCustomizationCategory.Board, Main1, Main2, Side1, Side2, Dessert],
    };

    /// <summary>
    /// Each entry must be a key of Members, because GetGroup indexes that table directly and would
    /// throw.
    /// </summary>
    public static IReadOnlyList<TruckCustomizationCategory> Groups { get; } = [Exterior, Interior, Menu];

    /// <summary>The five places for a dish on the menu board.</summary>
    public static IReadOnlyList<TruckCustomizationCategory> MenuSlots { get; } = [Main1, Main2, Side1, Side2, Dessert];

    /// <summary>
    /// Main and Side are in no member list, hence their own case. A category that no list holds,
    /// such as WheelTexture or a group itself, gives Invalid, the zero value of the enum.
    /// </summary>
    public static TruckCustomizationCategory GetGroup(this TruckCustomizationCategory category) =>
        category is Main or Side ? Menu : Groups.FirstOrDefault(group => Members[group].Contains(category));

    public static IReadOnlyList<TruckCustomizationCategory>? GetSubCategories(this TruckCustomizationCategory group) =>
        Members.GetValueOrDefault(group);

    public static string ToTrackingName(this TruckCustomizationCategory category) =>
        category.ToString().ToLowerInvariant();

    public static bool IsMainCategory(this TruckCustomizationCategory category) => Members.ContainsKey(category);

    public static bool IsFoodMainCategory(this TruckCustomizationCategory category) =>
        category is Main or Side or Dessert;

    public static TruckCustomizationCategory GetFoodMainCategory(this TruckCustomizationCategory subCategory) =>
        subCategory switch
        {
            Main1 or Main2 => Main,
            Side1 or Side2 => Side,
            Dessert => Dessert,
            _ => Invalid,
        };

    /// <summary>
    /// Searches the slots for those whose course is the one given: Side yields Side1 and Side2, and
    /// Dessert yields itself alone. A slot such as Main1 is not a course and yields null.
    /// </summary>
    public static List<TruckCustomizationCategory>? GetFoodSubCategories(
        this TruckCustomizationCategory foodCategory
    ) =>
        foodCategory.IsFoodMainCategory()
            ? [.. MenuSlots.Where(slot => slot.GetFoodMainCategory() == foodCategory)]
            : null;
}
