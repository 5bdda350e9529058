namespace Pellum.Engine;

/// <summary>How serious a log line is. An exception is a fault of the program, never something harmless.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the <see cref="Log"/>.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    /// <summary>The line as a terminal or a log file shows it: colour markup is for the game's own panels.</summary>
    public override string ToString() => $"{Level}: {Exception?.ToString() ?? Rendering.Markup.Strip(Message)}";
}
