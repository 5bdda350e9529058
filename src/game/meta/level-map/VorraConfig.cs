namespace Pellum.MetaGame;

/// <summary>Cuts the levels, from the first, into the runs that the level map shows one at a time.</summary>
public sealed class VorraConfig(List<VorraConfig.Episode> episodes)
{
    public List<Episode> Episodes { get; } = episodes;

    public int LastLevel => Episodes.Sum(episode => episode.EpisodeLength);

    /// <exception cref="ArgumentOutOfRangeException">No run holds the level.</exception>
    public Episode GetEpisodeFromLevel(int level)
    {
        var start = 1;
        foreach (var episode in Episodes)
        {
            if (start <= level && level < start + episode.EpisodeLength)
            {
                episode.EpisodeStartLevel = start;
                return episode;
            }
            start += episode.EpisodeLength;
        }
        throw new ArgumentOutOfRangeException(null, "Unknown episode");
    }

    /// <summary>A level past the end belongs to the last run.</summary>
    public Episode GetNearestEpisode(int level) => GetEpisodeFromLevel(Math.Clamp(level, 1, LastLevel));

    /// <summary>One map.</summary>
    /// <param name="LevelRewards">What winning each level pays. The box takes the place of the last.</param>
    /// <param name="EpisodeReward">What the box at its end holds; without any there is no box.</param>
    public sealed record Episode(IReadOnlyList<Reward> LevelRewards, IReadOnlyList<Reward> EpisodeReward)
    {
        /// <summary>0 until the run is first looked up by level, which fills it in.</summary>
        public int EpisodeStartLevel { get; set; }

        public int EpisodeLength => LevelRewards.Count;

        public int EpisodeEndLevel => EpisodeStartLevel + EpisodeLength - 1;
    }
}

/// <summary>Prizes that are paid together.</summary>
public sealed record RewardStep(IReadOnlyList<Reward> Rewards);
