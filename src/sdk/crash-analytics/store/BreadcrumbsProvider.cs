using Pellum.Engine;
using static System.FormattableString;

namespace Orvel.CrashAnalytics;

/// <summary>The trail of this run's recent events, which any thread may add to.</summary>
public interface IBreadcrumbsProvider
{
    IReadOnlyList<string> GetBreadcrumbs();
    Breadcrumb LogBreadcrumb(string message);
}

/// <summary>A message with its moment or, away from the main thread, the id of its thread.</summary>
public readonly record struct Breadcrumb(
    string Message,
    string Timestamp = "",
    int FrameCount = 0,
    int? ThreadId = null
)
{
    public override string ToString() =>
        ThreadId is { } id
            ? Invariant($"Thread Id: {id}: {Message}")
            : Invariant($"{Timestamp}(frame: {FrameCount}): {Message}");
}

/// <summary>Keeps as many breadcrumbs as a report can carry. The thread that creates it counts as the main one.</summary>
public sealed class BreadcrumbsProvider : IBreadcrumbsProvider
{
    private readonly Queue<Breadcrumb> breadcrumbs = new();
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    public IReadOnlyList<string> GetBreadcrumbs()
    {
        lock (breadcrumbs)
            return [.. breadcrumbs.Select(breadcrumb => breadcrumb.ToString())];
    }

    public Breadcrumb LogBreadcrumb(string message)
    {
        var thread = Environment.CurrentManagedThreadId;
        var breadcrumb =
            thread == mainThread
                ? new Breadcrumb(message, Timestamp(Time.RealNow), Time.FrameCount)
                : new Breadcrumb(message, ThreadId: thread);
        lock (breadcrumbs)
        {
            if (breadcrumbs.Count == CrashReporter.MaxBreadcrumbLines)
                breadcrumbs.Dequeue();
            breadcrumbs.Enqueue(breadcrumb);
        }
        return breadcrumb;
    }

    private static string Timestamp(float seconds) =>
        Invariant(
            $"[{(int)(seconds / 60f):D2}:{MathUtil.RoundToInt(seconds % 60f):D2}:{MathUtil.RoundToInt(seconds % 1f * 100f):D3}]"
        );
}
