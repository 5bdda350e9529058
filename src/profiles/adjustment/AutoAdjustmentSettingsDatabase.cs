/*
 * Keeps the processor and graphics statuses in a JSON file, by configuration Guid and then by
 * scene Guid. The constructor reads the whole file and picks out the scenes of one configuration,
 * or starts them afresh if none are stored for its version. The scenes dictionary is the same
 * object that hangs in configurations, so a change through SetMobileStatus reaches the file when
 * the whole tree is written again. File errors are caught on reading and on writing, so the
 * statuses then live on in memory alone.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;
using Pellum.Engine;

namespace Orvel.ProfileManager.Runtime;

/// <summary>Remembers the load of each scene, so that a machine which had to lower its quality starts there next time.</summary>
public sealed class AutoAdjustmentSettingsDatabase
{
    private const string DataBaseFileName = "ProfileManagerMobileConditions.json";

    private readonly string path;
    private readonly Configurations configurations;
    private readonly Dictionary<string, ActionGroupsSettings?> scenes;

    public AutoAdjustmentSettingsDatabase(ProfileManagerConfiguration configuration, string customDatabaseFolder)
    {
        path = Path.Combine(Paths.Data, customDatabaseFolder, DataBaseFileName);
        // A file that can't be read, or one without the dictionary, becomes an empty dictionary
        // here, which is what makes the null-forgiving operator on the next line hold.
        configurations = new Configurations(LoadFromDisk()?.SettingsPerConfiguration ?? []);
        var entries = configurations.SettingsPerConfiguration!;
        if (
            entries.GetValueOrDefault(configuration.Guid) is { ActionGroupsPerScene: { } stored } entry
            && entry.ProfileManagerConfigurationVersion == configuration.Version
        )
        {
            scenes = stored;
            return;
        }

        // Replaces only this configuration's entry and leaves the others in the file. The inner
        // assignment makes the field and the entry share one dictionary; with two, later changes
        // would never be saved.
        entries[configuration.Guid] = new AutoAdjustmentSettings(configuration.Version, scenes = []);
        SaveToDisk();
    }

    public MobileStatus GetMobileStatus(ProfileManagerSceneConfiguration? scene, ProcessorType processor) =>
        processor == ProcessorType.CPU ? EntryOf(scene).CpuStatus : EntryOf(scene).GpuStatus;

    public void SetMobileStatus(ProfileManagerSceneConfiguration? scene, ProcessorType processor, MobileStatus status)
    {
        // The copy keeps the other processor's status. If the stored entry is for another scene
        // version, EntryOf gives a blank one instead, so this write also puts the other processor
        // back to InBudget.
        var entry = EntryOf(scene);
        scenes[KeyOf(scene)] =
            processor == ProcessorType.CPU ? entry with { CpuStatus = status } : entry with { GpuStatus = status };
        SaveToDisk();
    }

    /// <summary>
    /// Without a scene, the statuses go under the key "0" with version 0.
    /// </summary>
    private static string KeyOf(ProfileManagerSceneConfiguration? scene) => scene?.Guid ?? "0";

    /// <summary>What was stored for another version of the scene no longer counts.</summary>
    private ActionGroupsSettings EntryOf(ProfileManagerSceneConfiguration? scene)
    {
        var version = scene?.Version ?? 0;
        return scenes.GetValueOrDefault(KeyOf(scene)) is { } stored && stored.SceneConfigurationVersion == version
            ? stored
            : new(version, default, default);
    }

    private Configurations? LoadFromDisk()
    {
        try
        {
            DamagedFiles.ClearTheWay(path);
            return Json.Deserialize<Configurations>(SafeFile.ReadText(path));
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileError(exception))
        {
            Log.Info("Creating a new auto-adjustment settings database, as there is no file for it");
            return null;
        }
    }

    private void SaveToDisk()
    {
        try
        {
            SafeFile.WriteText(path, Json.Serialize(configurations));
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            NoRoom.Warn($"The quality adjustments were not saved: {exception.Message}", exception);
        }
    }

    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
    private sealed record Configurations(Dictionary<string, AutoAdjustmentSettings?>? SettingsPerConfiguration);

    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
    private sealed record AutoAdjustmentSettings(
        int ProfileManagerConfigurationVersion,
        Dictionary<string, ActionGroupsSettings?>? ActionGroupsPerScene
    );

    /// <summary>
    /// Statuses are stored by name, so renaming a member of MobileStatus would leave names in saved
    /// files unmatched.
    /// </summary>
    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
    private sealed record ActionGroupsSettings(
        int SceneConfigurationVersion,
        [property: JsonConverter(typeof(StringEnumConverter))] MobileStatus CpuStatus,
        [property: JsonConverter(typeof(StringEnumConverter))] MobileStatus GpuStatus
    );
}
