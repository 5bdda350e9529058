namespace Pellum.Engine;

/// <summary>The log, which any thread may write. It keeps nothing itself: hosts and crash reporters listen.</summary>
public static class Log
{
    static Log() =>
        TaskScheduler.UnobservedTaskException += (_, fault) => Exception(fault.Exception.GetBaseException());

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
