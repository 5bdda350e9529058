using System.Collections.Frozen;
using Pellum.MetaGame;
using Pellum.Tutorial;

namespace Pellum.Shared;

/// <summary>
/// Every save file that the game keeps, with the record that it holds. They are all that a journal of unfinished saves
/// may name, and the record is the only one that the file may be read as.
/// </summary>
internal static class SaveNames
{
    public static readonly FrozenDictionary<string, Type> All = new Dictionary<string, Type>
    {
        ["kv_store"] = typeof(KeyValues),
        ["inventory.json"] = typeof(InventoryHolder),
        ["SeedInfo.json"] = typeof(SeedInfo),
        ["LifeProvider.json"] = typeof(LifeProvider),
        ["BoosterProvider.json"] = typeof(ActiveBoosters),
        ["BoosterSeedingProvider.json"] = typeof(BoosterSeedingProvider),
        ["feature-toggles.json"] = typeof(FeatureToggleSaveData),
        ["BadgeProvider.json"] = typeof(BadgeProvider),
        ["RetentionServiceData.json"] = typeof(RetentionServiceData),
        ["CachedRecipeXpProvider.json"] = typeof(CachedRecipeXpProvider),
        ["TruckCustomizationStorage.json"] = typeof(TruckCustomizationProvider),
        ["environment.json"] = typeof(EnvironmentContext),
        ["EpisodeRewardProvider.json"] = typeof(EpisodeRewardProvider),
        ["cookery_book"] = typeof(CookeryBookSaveData),
        ["tutorial_progression.json"] = typeof(TutorialProgressionData),
        ["VorraProgress.json"] = typeof(VorraProgress),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>
    /// What of the game's own the save folder holds: each save and its previous generation, and the journal of saves that
    /// were under way, as whatever stands at their names.
    /// </summary>
    public static IEnumerable<string> Held(string saveFolder) =>
        All
            .Keys.SelectMany(name => (string[])[name + SafeFile.PreviousSuffix, name])
            .Append(SaveJournal.FileName)
            .Select(name => Path.Combine(saveFolder, name))
            .Where(Stands);

    /// <summary>
    /// What a change of the save format sets aside, as whatever stands at its names: each save written as a document of
    /// the format, with its previous generation and the temporary that a write of it cut short left, and the journal of
    /// saves that were under way. The key-value store and the cookery book have formats of their own, and stay.
    /// </summary>
    /// <remarks>A generation comes before its file: left behind alone, it would stand in for the file.</remarks>
    public static IEnumerable<string> OfTheFormat(string saveFolder) =>
        All
            .Keys.Where(IsOfTheFormat)
            .SelectMany(name => (string[])[name + SafeFile.PreviousSuffix, name, name + SafeFile.TemporarySuffix])
            .Concat([SaveJournal.FileName, SaveJournal.FileName + SafeFile.TemporarySuffix])
            .Select(name => Path.Combine(saveFolder, name))
            .Where(Stands);

    /// <summary>Whether the save is written as a document of the save format, which its name's ending tells.</summary>
    public static bool IsOfTheFormat(string name) => name.EndsWith(".json", StringComparison.Ordinal);

    /// <summary>Whether anything stands at the path, a link to nothing too.</summary>
    public static bool Stands(string path) => Path.Exists(path) || SafeFile.IsLink(path);
}
