using Pellum.Engine;

namespace Orvel.Performance.TierDetectionModule;

/// <summary>Hears a machine's tier, whose name is null when none was found.</summary>
public delegate void TierCallback(string? tierName, DetectionType detectionType);

/// <summary>Looks this machine up in the tier database once, and remembers the answer.</summary>
/// <param name="databaseRef">The asset key of the <see cref="TierDatabase"/>.</param>
public sealed class PerformanceTierDetector(string databaseRef)
{
    public const string TierName = "PerformanceTierSave";
    public const string DetectionTierType = "PerformanceDetectionTierTypeSave";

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
        Preferences.Save();
    }

    /// <summary>Calls back once: at once for a tier chosen by hand, and otherwise in a later frame.</summary>
    public void RequestTier(TierCallback callback) => Request(callback).Forget();

    private async Task Request(TierCallback callback)
    {
        var stored = Preferences.GetString(TierName);
        var storedType = (DetectionType)Preferences.GetInt(DetectionTierType, (int)DetectionType.ProblemWithDatabase);
        if (stored is not "")
        {
            if (storedType != DetectionType.Manual)
                await Tasks.NextFrame();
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
        if (!string.IsNullOrEmpty(tier))
            SaveTierAsCurrent(tier, detection);
    }
}
