namespace Pellum.Engine;

/// <summary>Holds the engine's services (tweens, canvases, the mixer...), which live and die with the running host.</summary>
public static class FrameLoop
{
    private static readonly OrderedDictionary<Type, object> Services = [];
    private static IFrameService[] stepped = [];
    private static int generation;

    /// <summary>The one service of a type, created at first use and, if it is disposable, disposed with the host.</summary>
    public static T Service<T>()
        where T : class, new()
    {
        if (Known<T>.Generation == generation)
            return Known<T>.Service!;
        if (Services.TryGetValue(typeof(T), out var known))
            return Remember((T)known);

        var service = new T();
        Services.Add(typeof(T), service);
        if (service is IFrameService frameService)
            stepped = [.. stepped.Append(frameService).OrderBy(each => each.Order)];
        return Remember(service);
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
        generation++;
    }

    private static T Remember<T>(T service)
        where T : class
    {
        (Known<T>.Service, Known<T>.Generation) = (service, generation);
        return service;
    }

    /// <summary>Services are asked for many times a frame; this spares each ask a lookup by type.</summary>
    private static class Known<T>
        where T : class
    {
        public static T? Service;
        public static int Generation = -1;
    }
}
