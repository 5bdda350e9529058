namespace Pellum.Engine;

/// <summary>Holds the engine's services (tweens, canvases, the mixer...), which live and die with the running host.</summary>
public static class FrameLoop
{
    private static readonly OrderedDictionary<Type, object> Services = [];
    private static IFrameService[] stepped = [];

    /// <summary>The one service of a type, created at first use and, if it is disposable, disposed with the host.</summary>
    public static T Service<T>()
        where T : class, new()
    {
        if (Services.TryGetValue(typeof(T), out var known))
            return (T)known;

        var service = new T();
        Services.Add(typeof(T), service);
        if (service is IFrameService frameService)
            stepped = [.. stepped.Append(frameService).OrderBy(each => each.Order)];
        return service;
    }

    internal static void Run(FramePhase phase)
    {
        foreach (var service in stepped)
        {
            if (service.Phase == phase)
                Log.Guard(static service => service.Step(), service);
        }
    }

    internal static void Reset()
    {
        foreach (var service in Services.Values.OfType<IDisposable>().Reverse())
            service.Dispose();
        Services.Clear();
        stepped = [];
    }
}
