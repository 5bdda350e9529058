namespace Orvel.CrashAnalytics;

/// <summary>The client of an online crash service. The game ships without one.</summary>
public interface ICrashReportClient
{
    void SetAttribute(string name, string value);
    void AddBreadcrumb(string message);
    void Send(string message);
    void Send(Exception exception);
    void SendStoredReports();
    void EnableMetrics();
}
