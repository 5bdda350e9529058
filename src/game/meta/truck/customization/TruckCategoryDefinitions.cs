namespace Pellum.MetaGame;

/// <summary>A category's title and the key of its icon.</summary>
public sealed record TruckCategoryDefinition(string Name, string SpriteAsset);

/// <summary>The parts that a category offers.</summary>
public sealed record TruckPartCategoryDefinition(params IReadOnlyList<TruckPartDefinition> Definitions);

/// <summary>Where a category's effects are on a truck, and the template of the camera that frames it.</summary>
public sealed record TruckCustomizationDefinition(Transform? Parent, Template Camera);

/// <summary>The parts of each category that has some.</summary>
public sealed class PellumTruckPartMap : DefinitionMap<TruckCustomizationCategory, TruckPartCategoryDefinition>;

/// <summary>How each category is shown.</summary>
public sealed class PellumTruckCategoryMap : DefinitionMap<TruckCustomizationCategory, TruckCategoryDefinition>;

/// <summary>Each category's place on one truck.</summary>
public sealed class PellumTruckCustomizationMap
    : DefinitionMap<TruckCustomizationCategory, TruckCustomizationDefinition>;
