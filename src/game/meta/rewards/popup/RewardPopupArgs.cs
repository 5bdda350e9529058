namespace Pellum.MetaGame;

/// <summary>How a reward is to be presented.</summary>
public abstract record RewardPopupArgs
{
    /// <summary>Called when the last card has arrived. Hiding the popup is up to the caller.</summary>
    public Action? OnDone { get; init; }

    /// <summary>Shows the fixed cards of the very first box in place of the rewards.</summary>
    public bool IsOnboarding { get; init; }

    /// <summary>No backdrop, no opening and no tap: the cards collect themselves.</summary>
    public bool SkipBackground { get; init; }

    public bool SkipBox { get; init; }

    /// <summary>What the cards come out of, if not the box. It is hidden.</summary>
    public RectTransform? SpawnPosition { get; init; }
}
