namespace Pellum.MetaGame;

/// <summary>One variant of the early game and what it switches.</summary>
public sealed record ConfigEntry(RevampGroup Group, RevampConfig Config);

/// <summary>The variants of the early game that are shipped.</summary>
public static class RevampConfigs
{
    /// <summary>The story that opens on the street, without the introductory episode.</summary>
    public const string ShortOpeningEpisodes = "EpisodesGameplay";

    /// <summary>The street corners of the level map, which have no tasks.</summary>
    public const string LevelMapEpisodes = "EpisodesVorra";

    private const int FromTheStart = -1;
    private const int Never = 100_000;

    public static ConfigEntry[] Create()
    {
        var shortOpening = new RevampConfig
        {
            SkipEpisodeZero = true,
            UnlockTasksAtLevel = 5,
            ShowOnboardingHand = true,
            EpisodeConfigKey = ShortOpeningEpisodes,
        };
        return
        [
            new(RevampGroup.Control, new() { UnlockTasksAtLevel = FromTheStart, ShowOnboardingHand = true }),
            new(
                RevampGroup.MetaRevamp,
                shortOpening with
                {
                    Vorra = true,
                    DisableTasks = true,
                    UnlockTasksAtLevel = Never,
                    EpisodeConfigKey = LevelMapEpisodes,
                }
            ),
            new(RevampGroup.GamePlayControl, shortOpening),
            // Seamless play first returns to the landing screen after level 10.
            new(
                RevampGroup.GameplayTest,
                shortOpening with
                {
                    SeamlessGameplay = true,
                    NewOnboardingLevels = true,
                    UnlockTasksAtLevel = 10,
                }
            ),
        ];
    }
}
