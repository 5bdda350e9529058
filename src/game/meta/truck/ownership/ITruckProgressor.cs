namespace Pellum.MetaGame;

/// <summary>Hands trucks to the player, and says when they may be customised.</summary>
public interface ITruckProgressor
{
    void UnlockAvailableTrucks();

    /// <summary>Sets the truck to level 1, whatever it was, and unlocks the recipes that come with it.</summary>
    void UnlockTruck(TruckDefinition definition);

    void ResetProgression();

    bool IsTruckCustomizationLocked();
}
