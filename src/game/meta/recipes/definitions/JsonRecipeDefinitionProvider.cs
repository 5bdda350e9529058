/*
 * Fills the inherited recipe index from configuration: Initialize asks for the "Recipes" document
 * and its callback hands the entries to Load, which makes the index ready and announces it.
 */
namespace Pellum.MetaGame;

/// <summary>The "Recipes" document.</summary>
public sealed record RecipeConfigs(OrderedDictionary<PellumItemType, RecipeDefinition> Entries);

/// <summary>Reads the recipes from the "Recipes" document.</summary>
public sealed class JsonRecipeDefinitionProvider(
    IEventService eventService,
    IConfigurationProvider configurationProvider
) : RecipeIndex(eventService)
{
    public const string RECIPE_CONFIG_KEY = "Recipes";

    public override void Initialize() =>
        configurationProvider.LoadAll(
            [RECIPE_CONFIG_KEY],
            _ => Load(configurationProvider.GetConfiguration<RecipeConfigs>(RECIPE_CONFIG_KEY).Entries)
        );
}
