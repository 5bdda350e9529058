namespace Pellum.MetaGame;

/// <summary>Loads a game event's assets into a context, so that they are released with it.</summary>
public interface IGameEventAssetLoader
{
    Task<T> LoadAssets<T>(ContextId contextId, string key)
        where T : class;
}

/// <inheritdoc cref="IGameEventAssetLoader"/>
public sealed class GameEventAssetLoader(IAddressableContextProvider contexts) : IGameEventAssetLoader
{
    public async Task<T> LoadAssets<T>(ContextId contextId, string key)
        where T : class
    {
        var load = contexts.GetAddressableContext(contextId).LoadAssetAsync<T>(key);
        return await load.Task ?? throw load.Error!;
    }
}
