using Orvel.Constants;

namespace Pellum.Shared;

/// <summary>How a purchase ended.</summary>
public enum OrvelPurchaseStatus
{
    Error,
    NotEnoughCurrency,
    UserCancel,
    Success,
}

/// <summary>Hears how a purchase ended, before the call that made it returns.</summary>
public delegate void OrvelPurchaseCallback(OrvelPurchaseStatus status);

/// <summary>Why a purchase is made, for tracking.</summary>
public sealed record PurchaseContext(
    GameFeature Feature,
    string? FeatureDetails,
    string? TxnRef,
    string? Progression,
    long GameRoundId
)
{
    public ItemTransactionContext ToTransactionContext() =>
        new()
        {
            Feature = Feature,
            FeatureDetails = FeatureDetails,
            TxnRef = TxnRef,
            Progression = Progression,
            GameRoundId = GameRoundId,
        };
}

/// <summary>Sells the products of one placement for the player's items.</summary>
public interface IPurchaseFeature : IFeature
{
    /// <summary>The placement's name.</summary>
    string GetId();

    ResolvedProduct GetProduct(string productName);

    bool ContainsProduct(string productName);

    /// <summary>Takes the price and delivers. Returns what was delivered, or null if nothing was sold.</summary>
    IReadOnlyList<ItemAmount>? Purchase(
        ResolvedProduct product,
        PurchaseContext context,
        OrvelPurchaseCallback? callback
    );
}
