/*
 * Groups three bun item types into one read-only list, filled once when the class is initialised.
 */
namespace Pellum.MetaGame;

/// <summary>Ingredients that belong together.</summary>
public static class PellumResourceData
{
    public static IReadOnlyList<PellumItemType> BreadRelatedResources { get; } =
    [
        PellumItemType.PellumIngredientPlainBun,
        PellumItemType.PellumIngredientCiabattaBun,
        PellumItemType.PellumIngredientPretzelBun,
    ];
}
