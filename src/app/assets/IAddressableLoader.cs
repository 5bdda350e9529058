using Pellum.Engine;

namespace Pellum.App;

/// <summary>Loads assets with callbacks or as tasks, and holds them until told to let go.</summary>
public interface IAddressableLoader
{
    /// <summary>Loads each key once and calls back when all have ended, well or badly. These loads stay held.</summary>
    void LoadAssetsAsync(IEnumerable<string> keys, Action? onCompleted = null);

    AssetHandle<T> LoadAssetAsyncOperation<T>(string key, Action<T>? onSuccess = null, Action? onError = null)
        where T : class;

    /// <summary>Ends with the asset, or fails with an error that names the key.</summary>
    Task<T> LoadAssetAsync<T>(string key)
        where T : class;

    void Release(AssetHandle handle);

    void ReleaseAll();
}
