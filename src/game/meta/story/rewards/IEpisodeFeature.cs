using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>The story's gate and cashier: available once the episodes are read, it prices tasks and hands out rewards.</summary>
public interface IEpisodeFeature : IFeature
{
    /// <summary>False until the catalogue's rewards are there: claiming one before that would deliver nothing.</summary>
    bool CanDeliverRewards { get; }

    /// <exception cref="ArgumentOutOfRangeException">Neither task placement has the product.</exception>
    ResolvedProduct GetResolvedProduct(string productName);

    /// <summary>What a task costs: empty if it is free, null while its product is not resolved.</summary>
    IReadOnlyList<ItemAmount>? FindCost(MetaTask task);

    /// <summary>Delivers loot boxes, catalogue products and single items by name, and returns what arrived.</summary>
    IReadOnlyList<ItemAmount> GetRewards(Location location, IEnumerable<string> productNames);

    /// <summary>Delivers the level map's prizes, and returns what arrived.</summary>
    IReadOnlyList<ItemAmount> GetRewards(Location location, IEnumerable<Reward> rewards);
}
