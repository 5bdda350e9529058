namespace Orvel.OtaUtils;

/// <summary>What start-up needs of the system that loads asset bundles.</summary>
public interface IAssetSystem
{
    /// <summary>Hears of each step of each load.</summary>
    Action<AssetOperationEvent>? DiagnosticCallback { get; set; }

    Action<Exception?>? ExceptionHandler { get; set; }

    /// <summary>Turns a location's internal id into the address it is loaded from; without one, the id is the address.</summary>
    Func<string, string>? InternalIdTransform { get; set; }

    void InitializeAsync(Action<AssetOperationStatus> completed);

    bool IsBundleCached(string bundleName, string hash);
}
