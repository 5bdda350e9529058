using Pellum.UI;

namespace Pellum.Shared;

/// <summary>The name and icon of each item.</summary>
public sealed class PellumItemAssetMap : DefinitionMap<PellumItemType, UIAssetDefinition>;

/// <summary>Tells the interface how to show an item.</summary>
public sealed class ItemAssetConfig(PellumItemAssetMap map)
{
    public UIAssetDefinition? GetAssetDefinition(PellumItemType itemType) => map.GetValueOrDefault(itemType);
}
