using System.Collections.Frozen;

namespace Pellum.Shared;

/// <summary>The names of every save file that the game keeps, which are all that a journal of unfinished saves may name.</summary>
internal static class SaveNames
{
    public static readonly FrozenSet<string> All = FrozenSet.Create(
        StringComparer.Ordinal,
        "kv_store",
        "inventory.json",
        "SeedInfo.json",
        "LifeProvider.json",
        "BoosterProvider.json",
        "BoosterSeedingProvider.json",
        "feature-toggles.json",
        "BadgeProvider.json",
        "RetentionServiceData.json",
        "CachedRecipeXpProvider.json",
        "TruckCustomizationStorage.json",
        "environment.json",
        "EpisodeRewardProvider.json",
        "cookery_book",
        "tutorial_progression.json",
        "VorraProgress.json"
    );
}
