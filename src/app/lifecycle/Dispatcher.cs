using System.Collections.Concurrent;
using Pellum.Engine;

namespace Pellum.App;

/// <summary>Runs on the main thread, once per frame, what any thread has queued.</summary>
public sealed class Dispatcher : Component
{
    private static Dispatcher? instance;
    private readonly ConcurrentQueue<Action> actions = new();

    /// <summary>Created at first use, which must be on the main thread: see <see cref="Initialize"/>.</summary>
    public static Dispatcher Instance => instance ?? new SceneObject(nameof(Dispatcher)).Add<Dispatcher>();

    /// <summary>Makes sure that the dispatcher exists before another thread can ask for it.</summary>
    public static void Initialize() => _ = Instance;

    public void Invoke(Action action) => actions.Enqueue(action);

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            SceneObject.Destroy();
            return;
        }

        instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnUpdate()
    {
        while (actions.TryDequeue(out var action))
            action();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
