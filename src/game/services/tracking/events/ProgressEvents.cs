namespace Pellum.Shared;

/// <summary>What has happened to a truck.</summary>
public enum TruckUpdateStatus
{
    TruckInit,
    TruckLevel,
    TruckUpgrade,
}

/// <summary>What has happened to a recipe.</summary>
public enum RecipeUpdateStatus
{
    RecipeRecievedBluePrint,
    RecipeCrafted,
    RecipeIngredientSpent,
    RecipeLeveledUp,
}

/// <summary>A truck has been set up, levelled or upgraded.</summary>
public readonly record struct TruckUpdatedEvent(
    PellumItemType ItemType,
    long Amount,
    TruckUpdateStatus TruckUpdateStatus,
    string? TransactionRef,
    string? Details,
    long TotalUpgrades
) : IEvent;

/// <summary>A recipe has moved on.</summary>
public readonly record struct RecipeUpdatedEvent(
    PellumItemType RecipeItemType,
    long Amount,
    RecipeUpdateStatus RecipeUpdateStatus,
    long GameRoundId,
    PellumItemType IngredientId,
    int IngredientSpent,
    int CashPrice,
    string? RecipeDetails
) : IEvent;

/// <summary>Chef hats have been earned or spent.</summary>
public readonly record struct ChefHatTransactionEvent(
    int Amount,
    string? GameFeatureDetails,
    long GameRoundId,
    string? TransactionRef,
    string? Details,
    string? Progression
) : IEvent;
