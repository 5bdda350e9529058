/*
 * Carries the tracking details of an item change from the caller to the store and on into the
 * published delta. The record is immutable: the builder holds a current context and replaces it
 * with an altered copy at each call. NewBuilder therefore varies an existing context without
 * touching it.
 */
using Orvel.Constants;

namespace Pellum.Shared;

/// <summary>Why an item changed hands, for tracking. A change without a context is not tracked.</summary>
public sealed record ItemTransactionContext
{
    /// <summary>
    /// Marks a context that names no feature. Without it an unset Feature would be 0, the enum's
    /// default, and could not be told from a feature numbered 0.
    /// </summary>
    public const GameFeature NoFeature = (GameFeature)(-1);

    public string? TxnRef { get; init; }
    public long GameRoundId { get; init; }
    public GameFeature Feature { get; init; } = NoFeature;
    public string? FeatureDetails { get; init; }
    public string? Progression { get; init; }
    public string? Details { get; init; }
    public int DurationSeconds { get; init; }

    /// <summary>A builder that starts from this context's values.</summary>
    public Builder NewBuilder() => new(this);

    /// <summary>Puts a context together in a chain of calls.</summary>
    public sealed class Builder(ItemTransactionContext? start = null)
    {
        private ItemTransactionContext context = start ?? new();

        public Builder TxnRef(string? value) => Set(context with { TxnRef = value });

        public Builder GameRoundId(long value) => Set(context with { GameRoundId = value });

        public Builder GameFeature(GameFeature value) => Set(context with { Feature = value });

        public Builder FeatureDetails(string? value) => Set(context with { FeatureDetails = value });

        public Builder Progression(string? value) => Set(context with { Progression = value });

        public Builder Details(string? value) => Set(context with { Details = value });

        public Builder DurationSeconds(int value) => Set(context with { DurationSeconds = value });

        /// <summary>
        /// The builder can be used further after this: later calls replace its context and leave
        /// the one returned here as it was.
        /// </summary>
        public ItemTransactionContext Build() => context;

        private Builder Set(ItemTransactionContext changed)
        {
            context = changed;
            return this;
        }
    }
}
