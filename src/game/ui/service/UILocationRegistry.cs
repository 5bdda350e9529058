/*
 * Keeps one Transform for each place, the latest registration replacing the one before, and
 * chooses where an item's reward flies to.
 */
namespace Pellum.UI;

/// <inheritdoc cref="IUILocationRegistry"/>
public sealed class UILocationRegistry : IUILocationRegistry
{
    private readonly Dictionary<UILocation, Transform> transforms = [];

    /// <summary>
    /// An unregistered place comes out as null, so one IsAlive test covers both a missing entry and
    /// a destroyed object.
    /// </summary>
    public bool HasPosition(UILocation location) => transforms.GetValueOrDefault(location).IsAlive();

    /// <summary>
    /// Throws KeyNotFoundException for an unregistered place, so ask HasPosition first.
    /// </summary>
    public Transform GetLocation(UILocation location) => transforms[location];

    public void RegisterLocation(UILocation location, Transform transform) => transforms[location] = transform;

    public void UnRegisterLocation(UILocation location) => transforms.Remove(location);

    /// <summary>
    /// Item types without an arm of their own land on the gold counter.
    /// </summary>
    public UILocation GetUILocationForItemType(PellumItemType itemType) =>
        itemType switch
        {
            PellumItemType.PellumUnlimitedLife => UILocation.Lives,
            PellumItemType.PellumPreGameBoosterColorBomb
            or PellumItemType.PellumPreGameBoosterBomb
            or PellumItemType.PellumPreGameBoosterLineBlast
            or PellumItemType.PellumUnlimitedPreGameBoosterColorBomb
            or PellumItemType.PellumUnlimitedPreGameBoosterBomb
            or PellumItemType.PellumUnlimitedPreGameBoosterLineBlast => UILocation.PlayButton,
            _ => UILocation.Gold,
        };

    public Transform GetTransformForItemType(PellumItemType itemType) => GetLocation(UILocation.Lives);
}
