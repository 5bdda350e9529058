namespace Pellum.UI;

/// <summary>Knows what stands at each named place of the UI, so that flying rewards know where to land.</summary>
public interface IUILocationRegistry
{
    /// <summary>Whether something is registered there and still exists.</summary>
    bool HasPosition(UILocation location);

    Transform GetLocation(UILocation location);

    void RegisterLocation(UILocation location, Transform transform);

    void UnRegisterLocation(UILocation location);

    UILocation GetUILocationForItemType(PellumItemType itemType);

    /// <summary>The lives counter, whatever the item: only unlimited lives fly this way.</summary>
    Transform GetTransformForItemType(PellumItemType itemType);
}
