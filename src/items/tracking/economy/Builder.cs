/*
 * Reports one item transaction by passing an event number and twenty-four values, unchecked and in
 * declared order, to Family.Document.
 */
using Orvel.Constants.Events;

namespace Orvel.ItemDelivererClient;

/// <summary>Builds the document that reports a gained or spent item.</summary>
public static class Builder
{
    /// <summary>
    /// No fill slots are given here, so the user id has to come from the caller, as the first
    /// value.
    /// </summary>
    private static readonly EventFamily Family = new("Economy");

    /// <summary>
    /// Many neighbours share the type long, so two swapped arguments still compile and only
    /// misplace their values. Change the signature, the call below and the callers together. The
    /// feature is a plain long, so a GameFeature member needs a cast and other numbers pass too.
    /// </summary>
    public static string AppItemTransaction6(
        long coreUserId,
        long senderCoreUserId,
        long itemType,
        string? itemPayload,
        long amount,
        long balance,
        long durationSeconds,
        long itemLevel,
        long gameFeatureId,
        string? gameFeatureDetails,
        string? placement,
        string? gameFunnelId,
        string? progression,
        long gameRoundId,
        long transactionType,
        long transactionSubType,
        string? transactionRef,
        string? productId,
        string? productVersionId,
        string? details,
        string? buildString,
        string? clientDeliveryId,
        string? serverDeliveryId,
        long gameFeatureProgress
    ) =>
        Family.Document(
            10030007,
            coreUserId,
            senderCoreUserId,
            itemType,
            itemPayload,
            amount,
            balance,
            durationSeconds,
            itemLevel,
            gameFeatureId,
            gameFeatureDetails,
            placement,
            gameFunnelId,
            progression,
            gameRoundId,
            transactionType,
            transactionSubType,
            transactionRef,
            productId,
            productVersionId,
            details,
            buildString,
            clientDeliveryId,
            serverDeliveryId,
            gameFeatureProgress
        );
}
