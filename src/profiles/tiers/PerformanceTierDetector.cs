using Pellum.Engine;

namespace Orvel.Performance.TierDetectionModule;

/// <summary>Hears a machine's tier, whose name is null when none was found.</summary>
public delegate void TierCallback(string? tierName, DetectionType detectionType);

/// <summary>
/// Looks this machine up in the tier database, and remembers the answer until a new version of the database comes with
/// the game.
/// </summary>
/// <param name="databaseRef">The asset key of the <see cref="TierDatabase"/>.</param>
/// <param name="databaseVersion">The <see cref="TierDatabase.Stamp"/> of the database under that key.</param>
public sealed class PerformanceTierDetector(string databaseRef, int databaseVersion = 0)
{
    public const string TierName = "PerformanceTierSave";
    public const string DetectionTierType = "PerformanceDetectionTierTypeSave";

    /// <summary>The version of the database in which the stored tier was found.</summary>
    public const string DatabaseVersion = "PerformanceTierDatabaseVersionSave";

    public static void SaveTierAsCurrent(string tier, DetectionType detectionType)
    {
        Preferences.SetString(TierName, tier);
        Preferences.SetInt(DetectionTierType, (int)detectionType);
        Preferences.Save();
    }

    public static void ResetTier()
    {
        Preferences.DeleteKey(TierName);
        Preferences.DeleteKey(DetectionTierType);
        Preferences.DeleteKey(DatabaseVersion);
        Preferences.Save();
    }

    /// <summary>Calls back once: at once for a tier chosen by hand, and otherwise in a later frame.</summary>
    public void RequestTier(TierCallback callback) => Request(callback).Forget();

    private async Task Request(TierCallback callback)
    {
        var stored = Preferences.GetString(TierName);
        var storedType = (DetectionType)Preferences.GetInt(DetectionTierType, (int)DetectionType.ProblemWithDatabase);
        if (stored is not "" && storedType == DetectionType.Manual)
        {
            callback(stored, storedType);
            return;
        }

        await Tasks.NextFrame();
        if (stored is not "" && Preferences.GetInt(DatabaseVersion, databaseVersion - 1) == databaseVersion)
        {
            callback(stored, storedType);
            return;
        }

        var load = Assets.LoadAsync<TierDatabase>(databaseRef);
        var database = await load.Task;
        load.Release();
        var (tier, detection) =
            database?.Find(Machine.Current.Model, Machine.Current.GraphicsName)
            ?? (null, DetectionType.ProblemWithDatabase);
        callback(tier, detection);
        if (string.IsNullOrEmpty(tier))
            return;

        Preferences.SetInt(DatabaseVersion, databaseVersion);
        SaveTierAsCurrent(tier, detection);
    }
}
