namespace Pellum.App;

/// <summary>Keeps the short trail of recent events that goes with a crash report.</summary>
public interface ILogBreadcrumb
{
    void LogBreadcrumb(string message);
}
