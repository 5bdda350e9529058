namespace Pellum.Engine;

/// <summary>The log, which any thread may write. It keeps nothing itself: hosts and crash reporters listen.</summary>
public static class Log
{
    private static readonly List<Func<Exception, bool>> NoFaults = [];

    static Log() =>
        TaskScheduler.UnobservedTaskException += (_, fault) =>
        {
            if (IsNoFault(fault.Exception))
                fault.SetObserved();
            else
                Exception(fault.Exception.GetBaseException());
        };

    /// <summary>
    /// Lets a part of the game name a fault that a library leaves unseen in its own work, out of the game's reach, and
    /// that is none of the game's: that one is passed over, where any other fault that nobody saw is logged.
    /// </summary>
    public static void PassOverUnseen(Func<Exception, bool> isNoFault)
    {
        lock (NoFaults)
            NoFaults.Add(isNoFault);
    }

    private static bool IsNoFault(AggregateException fault)
    {
        lock (NoFaults)
            return fault.InnerExceptions.All(inner => NoFaults.Exists(isNoFault => isNoFault(inner)));
    }

    /// <summary>Raised on the writing thread.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Written?.Invoke(
            new LogEntry(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception)
        );

    /// <summary>Calls each listener in turn, logging what one throws so that the rest, and the frame, go on.</summary>
    public static void Guard(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard(static listener => listener(), listener);
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(argument);
            }
            catch (Exception exception)
            {
                Exception(exception);
            }
        }
    }
}
