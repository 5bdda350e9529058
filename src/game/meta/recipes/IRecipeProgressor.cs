namespace Pellum.MetaGame;

/// <summary>Unlocks recipes for the player.</summary>
public interface IRecipeProgressor
{
    /// <summary>Makes the recipes that come with a truck available and unlocked.</summary>
    void AutoUnlockInitialRecipes(TruckDefinition truckDefinition);
}
