namespace Orvel.OtaUtils;

/// <summary>The desktop game's asset system: all content ships beside the program, so it is ready at once and downloads nothing.</summary>
public sealed class ShippedAssetSystem : IAssetSystem
{
    public Action<AssetOperationEvent>? DiagnosticCallback { get; set; }
    public Action<Exception?>? ExceptionHandler { get; set; }
    public Func<string, string>? InternalIdTransform { get; set; }

    public void InitializeAsync(Action<AssetOperationStatus> completed) => completed(AssetOperationStatus.Succeeded);

    public bool IsBundleCached(string bundleName, string hash) => false;
}
