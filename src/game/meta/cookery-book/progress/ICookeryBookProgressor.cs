namespace Pellum.MetaGame;

/// <summary>The book at one moment.</summary>
/// <param name="CurrentTier">How many tiers are done.</param>
/// <param name="CurrentCollectables">The tomatoes held towards the next one.</param>
/// <param name="ToCollectToNextTier">What that one costs.</param>
/// <param name="IsMaxTier">Whether the book is complete.</param>
/// <param name="TargetReward">What the next tier is shown to pay.</param>
public sealed record CookeryBookTierProgress(
    long CurrentTier,
    long CurrentCollectables,
    long ToCollectToNextTier,
    bool IsMaxTier,
    ItemAmount? TargetReward
)
{
    public bool CanChangeTier() => !IsMaxTier && CurrentCollectables >= ToCollectToNextTier;
}

/// <summary>Counts the tomatoes of won levels towards the book's tiers, and remembers the steps until they have been shown.</summary>
public interface ICookeryBookProgressor
{
    event Action? OnProgressUpdated;

    CookeryBookTierProgress GetCurrentTierProgress();

    /// <summary>Adds tomatoes. The tier stays as it is until <see cref="ProgressAndDeliverRewards"/>.</summary>
    CookeryBookTierProgress Collect(int progress, long gameRoundId);

    /// <summary>Completes and pays as many tiers as the tomatoes cover.</summary>
    CookeryBookTierProgress ProgressAndDeliverRewards();

    /// <summary>Takes the steps that have not been shown yet, oldest first.</summary>
    List<CookeryBookTierProgress> PollRecentProgressions();

    /// <summary>The tomatoes added since the last poll.</summary>
    long PeekCollectablesAdded();

    IReadOnlyList<CookeryBookTierProgress> PeakRecentProgressions();

    /// <summary>Goes back to the very first book.</summary>
    void ResetProgress();

    /// <summary>Begins the next book. Leftover tomatoes are lost.</summary>
    void Restart();

    int GetCurrentEventId();

    bool HasSeenPopupForTheFirstTime();

    void SetHasSeenPopupForTheFirstTime();
}
