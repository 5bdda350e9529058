using Pellum.Shared.Products;

namespace Pellum.MetaGame;

/// <summary>What the upgrades of one truck level cost.</summary>
public sealed record TruckLevelConfig(List<TruckLevelUpgradeConfig> UpgradeCosts);

/// <summary>An upgrade and the product that pays for it.</summary>
public sealed record TruckLevelUpgradeConfig(PellumItemType UpgradeType, string Cost);

/// <summary>One level of a truck item: what it is worth and what it takes.</summary>
public sealed record TruckItemLevelDefinition(int Value, List<Cost> Cost)
{
    public TruckItemLevelDefinition(int value = 0)
        : this(value, []) { }

    public TruckItemLevelDefinition(List<Cost> cost)
        : this(0, cost) { }
}

/// <summary>The objects that show one truck item.</summary>
public sealed record TruckItemsEntry(List<SceneObject> Items);
