namespace Pellum.Shared;

/// <summary>Published when lives are spent, come back or are refilled.</summary>
public readonly record struct LivesUpdatedEvent(
    int Amount,
    int LivesAfterChange,
    long GameRoundId,
    string? Progression,
    string? TxnRef,
    string? FeatureDetails
) : IEvent;

/// <summary>A level costs a life; lives come back one by one on the wall clock, also while the game is closed.</summary>
public interface ILifeService : IUpdatable, IShutdown, IApplicationNotify
{
    /// <summary>A note for callers of whether lives were unlimited at some moment. The service never reads it.</summary>
    bool SnapshotUnlimitedLives { get; set; }

    /// <summary>Spends a life, unless lives are unlimited. Returns whether the level may start.</summary>
    bool UseLife(long roundId, long levelId);

    bool CanRegenLife();

    /// <summary>Gives one life. A forced one leaves the timer running as it was.</summary>
    void RegenLife(long gameRoundId, long levelId, bool forceRegen, string featureDetails);

    void RefillLife(string? txnRef, string? featureDetails, long gameRoundId, string? progression);

    bool HasLife();
}
