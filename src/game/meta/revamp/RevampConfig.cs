namespace Pellum.MetaGame;

/// <summary>What one variant of the early game switches on and off.</summary>
public sealed record RevampConfig
{
    /// <summary>Leaves out the introductory episode, with its hidden truck and its tutorial.</summary>
    public bool SkipEpisodeZero { get; init; }

    /// <summary>No chef hats are paid below this level.</summary>
    public int UnlockTasksAtLevel { get; init; }

    public string EpisodeConfigKey { get; set; } = "Episodes";

    /// <summary>Rewards come from the level map.</summary>
    public bool Vorra { get; init; }

    public bool DisableTasks { get; set; }
    public bool ShowOnboardingHand { get; init; }

    /// <summary>The first levels follow one another without a visit to the landing screen.</summary>
    public bool SeamlessGameplay { get; init; }

    public bool NewOnboardingLevels { get; init; }
}
