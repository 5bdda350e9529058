using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>How an ingredient looks: in the interface, and in each dish that has it.</summary>
public sealed record IngredientAssetDefinition(UIAssetDefinition UIAssetDefinition, DishModelMap DishModels);

/// <summary>The keys of an ingredient's two templates for one dish.</summary>
public sealed record DishModel(string Loose, string Assembled);

/// <summary>An ingredient's models, by dish.</summary>
public sealed class DishModelMap : DefinitionMap<PellumItemType, DishModel>;

/// <summary>The looks of the ingredients.</summary>
public sealed class PellumIngredientAssetDefinitionMap : DefinitionMap<PellumItemType, IngredientAssetDefinition>;
