/*
 * Keeps the local switches in a save file as a dictionary from name to state. The constructor
 * fills in the switches that the file lacks, after which IsEnabled reads the record and Enable
 * changes it and saves at once.
 */
using Newtonsoft.Json;

namespace Pellum.Shared;

/// <summary>Reads and flips the local switches.</summary>
public interface IFeatureToggleService
{
    bool IsEnabled(FeatureToggle toggle);

    void Enable(FeatureToggle toggle, bool enabled);
}

/// <summary>The stored switches, by name. Names that this build does not know are kept.</summary>
public sealed record FeatureToggleSaveData(
    [property: JsonProperty("featureToggles")] Dictionary<string, bool> FeatureToggles
) : ICheckedSaveData
{
    /// <summary>
    /// A file without the property can deserialize to null here despite the non-nullable type.
    /// </summary>
    public bool IsComplete() => FeatureToggles is not null;
}

/// <inheritdoc cref="IFeatureToggleService"/>
public sealed class LocalFeatureToggleService : SaveFile<FeatureToggleSaveData>, IFeatureToggleService
{
    public LocalFeatureToggleService(ILocalPersister persister)
        : base(persister, "feature-toggles.json", () => new([]))
    {
        // TryAdd leaves a stored choice alone, so the starting value counts only for a switch not
        // yet in the file.
        foreach (var toggle in FeatureToggles.AllToggles)
            Record.FeatureToggles.TryAdd(toggle.Name, toggle.IsEnabledFromStart);
        Save();
    }

    public bool IsEnabled(FeatureToggle toggle) => Record.FeatureToggles[toggle.Name];

    public void Enable(FeatureToggle toggle, bool enabled)
    {
        Record.FeatureToggles[toggle.Name] = enabled;
        Save();
    }
}
