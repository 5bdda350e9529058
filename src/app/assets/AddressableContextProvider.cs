namespace Pellum.App;

/// <summary>How long an asset is wanted: while in the meta-game, while in a level, or until the application quits.</summary>
public enum ContextId
{
    Meta,
    GamePlay,
    Root,
}

/// <summary>Hands out the application's three release scopes.</summary>
public interface IAddressableContextProvider
{
    AddressableContext GetAddressableContext(ContextId id);

    /// <summary>Releases every scope.</summary>
    void Release();

    /// <summary>Releases a scope and drops it; the next request gets a fresh one. The root scope is left alone.</summary>
    void ReleaseContext(ContextId id);
}

/// <inheritdoc cref="IAddressableContextProvider"/>
public sealed class AddressableContextProvider : IAddressableContextProvider
{
    private readonly OrderedDictionary<ContextId, AddressableContext> contexts = new()
    {
        [ContextId.Root] = new(nameof(ContextId.Root)),
    };

    public AddressableContext GetAddressableContext(ContextId id) =>
        contexts.GetValueOrDefault(id) ?? (contexts[id] = new(id.ToString()));

    public void Release()
    {
        foreach (var context in contexts.Values)
            context.Release();
    }

    public void ReleaseContext(ContextId id)
    {
        if (id != ContextId.Root && contexts.Remove(id, out var context))
            context.Release();
    }
}
