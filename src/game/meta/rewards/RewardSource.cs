namespace Pellum.MetaGame;

/// <summary>Grants what a box holds, and says what arrived.</summary>
public sealed class RewardSource(
    IEpisodeProgressor episodeProgressor,
    IEpisodeFeature episodeFeature,
    IRevampService revampService,
    ILevelProgressionService levelProgression,
    VorraConfig vorraConfig
)
{
    /// <summary>Loot boxes among the rewards draw from the current city's parts.</summary>
    public IReadOnlyList<ItemAmount> Grant(IEnumerable<Reward> rewards) =>
        episodeFeature.GetRewards(episodeProgressor.GetEpisode()?.Location ?? Location.NONE, rewards);

    /// <summary>The box of the map that was just finished, or without a map the reward of the current task.</summary>
    public IReadOnlyList<ItemAmount> GrantWhatIsDue()
    {
        if (revampService.GetConfig().Vorra)
        {
            var wonLevel = (int)levelProgression.GetCompletedLevels(PellumItemType.PellumLevelProgression);
            return Grant(vorraConfig.GetNearestEpisode(wonLevel).EpisodeReward);
        }
        episodeProgressor.CompleteTask(out var rewards);
        return rewards ?? [];
    }
}
