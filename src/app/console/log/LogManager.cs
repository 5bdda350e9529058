/*
 * Keeps the console's log in memory, oldest entry first, and tells listeners of additions and
 * clearing. CreateEntry picks a colour, stamps the local time, stores the entry and raises its
 * event; ClearEntries empties the list and raises the other. Handlers run inside the call, so a
 * slow one holds up whoever is logging.
 */
using Pellum.Engine;

namespace Pellum.App.ConsoleLog;

/// <summary>One line of the console's log.</summary>
public sealed record LogEntry(
    LogLevel Type,
    Color Color,
    DateTime PostTime,
    string Message,
    string? StackTrace,
    bool IsCommand
);

/// <summary>The console's log, which grows until it is cleared.</summary>
public sealed class LogManager
{
    private static readonly Color CommandColor = new(0, 1, 0);
    private static readonly Color ErrorColor = new(1, 0.1544118f, 0.1544118f);
    private static readonly Color WarningColor = new(0.8358191f, 0.8823529f, 0.03892732f);

    private readonly List<LogEntry> entries = [];

    public event Action<LogEntry>? LogEntryCreatedEvent;
    public event Action? LogClearedEvent;

    /// <summary>
    /// A live view, not a copy: adding or clearing while someone enumerates it breaks that
    /// enumeration.
    /// </summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    /// <summary>An entry without a colour of its own takes that of its kind.</summary>
    public LogEntry CreateEntry(
        LogLevel type,
        string message,
        bool isCommand = false,
        string? stackTrace = null,
        Color color = default
    )
    {
        // Color.Clear stands for no colour given, so a caller cannot ask for it as such.
        var shownIn = color == Color.Clear ? ColorOf(type, isCommand) : color;
        var entry = new LogEntry(type, shownIn, Time.Clock.GetLocalNow().DateTime, message, stackTrace, isCommand);
        entries.Add(entry);
        LogEntryCreatedEvent?.Invoke(entry);
        return entry;
    }

    public void ClearEntries()
    {
        entries.Clear();
        LogClearedEvent?.Invoke();
    }

    /// <summary>
    /// The command case comes first, so a command entry is green even when its level is Error.
    /// </summary>
    private static Color ColorOf(LogLevel type, bool isCommand) =>
        type switch
        {
            _ when isCommand => CommandColor,
            LogLevel.Error or LogLevel.Exception => ErrorColor,
            LogLevel.Warning => WarningColor,
            _ => Color.White,
        };
}
