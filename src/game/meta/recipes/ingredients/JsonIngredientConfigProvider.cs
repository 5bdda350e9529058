/*
 * Reads the rarity of ingredients from configuration and answers for one ingredient or for the
 * whole document. Initialize requests the document, and its callback stores the result, which is
 * what turns IsReady true, and then triggers IngredientConfigLoaded.
 */
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Says how rare each ingredient is.</summary>
public interface IIngredientConfigProvider : IFeatureConfig
{
    IngredientConfig GetIngredientConfig(PellumItemType ingredient);

    /// <summary>Null until the document has been read.</summary>
    IngredientConfigs? GetIngredientConfigs();
}

/// <summary>The ingredients can be asked for.</summary>
public readonly record struct IngredientConfigLoaded : IEvent;

/// <summary>Reads the ingredients from the "Ingredients" document.</summary>
public sealed class JsonIngredientConfigProvider(
    IConfigurationProvider configurationProvider,
    IEventService eventService
) : IIngredientConfigProvider
{
    public const string INGREDIENT_CONFIG_KEY = "Ingredients";

    private IngredientConfigs? configs;

    public bool IsReady => configs is not null;

    public static IngredientConfig CreateIngredientConfig(PellumItemType ingredient, IngredientRarity rarity) =>
        new(ingredient, rarity);

    public void Initialize() => configurationProvider.LoadAll([INGREDIENT_CONFIG_KEY], _ => ParseIngredients());

    /// <summary>
    /// Both failures are a KeyNotFoundException: the dictionary throws it for an ingredient that
    /// the document lacks, and the right-hand side throws it while nothing has been read.
    /// </summary>
    public IngredientConfig GetIngredientConfig(PellumItemType ingredient) =>
        configs?.Entries[ingredient] ?? throw new KeyNotFoundException("The ingredients have not been read.");

    public IngredientConfigs? GetIngredientConfigs() => configs;

    private void ParseIngredients()
    {
        // Stored before the event, so that a listener can ask for ingredients right away.
        configs = configurationProvider.GetConfiguration<IngredientConfigs>(INGREDIENT_CONFIG_KEY);
        eventService.Trigger(new IngredientConfigLoaded());
    }
}
