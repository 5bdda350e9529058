using Pellum.Engine;

namespace Orvel.Halvic;

/// <summary>A stored callback: it takes the values of its outcome in order.</summary>
public delegate void ActionMultiParams(object?[] objArgs);

/// <summary>
/// The callbacks of one request or subscription, by outcome. Whoever made the request disposes it once no further
/// callback can come; a later one is dropped.
/// </summary>
public sealed class NativeAllocationsHandler(int id) : IDisposable
{
    public const int InvalidId = -1;

    private readonly Dictionary<int, ActionMultiParams> callbacks = [];
    private readonly Dictionary<int, IThreadDispatcher> dispatchers = [];

    public int Id { get; } = id;

    /// <summary>The user-data word that stands for this handler on the native side.</summary>
    public UserData Address => Id;

    public void RegisterCallback(int callbackId, ActionMultiParams callback, IThreadDispatcher dispatcher)
    {
        if (callbacks.TryAdd(callbackId, callback))
            dispatchers[callbackId] = dispatcher;
        else
            Log.Error($"There is a callback for that id already registered: {callbackId}");
    }

    public ActionMultiParams? GetCallback(int callbackId) => Find(callbacks, callbackId, "callback");

    public IThreadDispatcher? GetThreadDispatcher(int callbackId) => Find(dispatchers, callbackId, "thread dispatcher");

    public void ClearCallbacks() => callbacks.Clear();

    public void ClearDispatchers() => dispatchers.Clear();

    public void Dispose()
    {
        ClearCallbacks();
        ClearDispatchers();
        NativeAllocationsManager.RemoveHandler(this);
    }

    private static T? Find<T>(Dictionary<int, T> entries, int callbackId, string kind)
    {
        if (!entries.TryGetValue(callbackId, out var entry))
            Log.Error($"There is no {kind} registered for the callback id {callbackId}");

        return entry;
    }
}
