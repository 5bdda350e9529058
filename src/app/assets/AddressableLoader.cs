/*
 * Starts asset loads and reports their end through callbacks or tasks. LoadAssetAsyncOperation
 * records its handle in a list that Release and ReleaseAll work from, and LoadAssetAsync builds a
 * task on top of it. LoadAssetsAsync goes to Assets directly, so ReleaseAll does not reach its
 * loads.
 */
using Pellum.Engine;

namespace Pellum.App;

/// <inheritdoc cref="IAddressableLoader"/>
/// <param name="owner">If it has been destroyed by the time a load ends, nobody is told of that load.</param>
public sealed class AddressableLoader(SceneObject? owner = null) : IAddressableLoader
{
    private readonly List<AssetHandle> handles = [];

    public void LoadAssetsAsync(IEnumerable<string> keys, Action? onCompleted = null)
    {
        NotifyWhenLoaded().Forget();

        async Task NotifyWhenLoaded()
        {
            await Task.WhenAll(keys.Distinct().Select(key => Assets.LoadAsync<object>(key).Task));
            onCompleted?.Invoke();
        }
    }

    public AssetHandle<T> LoadAssetAsyncOperation<T>(string key, Action<T>? onSuccess = null, Action? onError = null)
        where T : class
    {
        var handle = Assets.LoadAsync<T>(key);
        handles.Add(handle);
        handle.Completed += load =>
        {
            // With a destroyed owner neither callback runs, so a task from LoadAssetAsync stays
            // pending.
            if (owner is not null && !owner.IsAlive())
                return;
            if (load.Result is { } asset)
                onSuccess?.Invoke(asset);
            else
                onError?.Invoke();
        };
        return handle;
    }

    public Task<T> LoadAssetAsync<T>(string key)
        where T : class
    {
        // Just one of the two callbacks runs, so the result is set once.
        var result = new TaskCompletionSource<T>();
        LoadAssetAsyncOperation<T>(
            key,
            result.SetResult,
            () => result.SetException(new PellumException($"Failed to load asset with key='{key}'."))
        );
        return result.Task;
    }

    public void Release(AssetHandle handle)
    {
        handle.Release();
        // Taking the handle off the list keeps ReleaseAll from giving up the same hold again.
        handles.Remove(handle);
    }

    public void ReleaseAll()
    {
        handles.ForEach(handle => handle.Release());
        handles.Clear();
    }
}
