using System.Globalization;
using Pellum.App;

namespace Pellum;

/// <summary>
/// The game's diagnostics. Breadcrumbs go to the crash reporter; the plain operations mark a place in the code and
/// write nothing. What must reach the log file goes to <see cref="Engine.Log"/>.
/// </summary>
public static class Debug
{
    private static ILogBreadcrumb? breadcrumbLog;

    public static void SetBreadcrumbLog(ILogBreadcrumb log) => breadcrumbLog = log;

    public static void Reset() => breadcrumbLog = null;

    public static void LogBreadcrumb(object? message) =>
        breadcrumbLog?.LogBreadcrumb(Convert.ToString(message, CultureInfo.InvariantCulture) ?? "");

    public static void LogWithBreadcrumb(object? message, object? context = null) => LogBreadcrumb(message);

    public static void WarningWithBreadcrumb(object? message, object? context = null) => LogBreadcrumb(message);

    public static void ErrorWithBreadcrumb(object? message, object? context = null) => LogBreadcrumb(message);

    public static void Log(object? message, object? context = null) { }

    public static void LogWarning(object? message, object? context = null) { }

    public static void LogError(object? message, object? context = null) { }

    public static void LogFormat(string format, params ReadOnlySpan<object?> values) { }

    public static void LogErrorFormat(string format, params ReadOnlySpan<object?> values) { }

    public static void Assert(bool condition, object? messageOrContext = null) { }
}
