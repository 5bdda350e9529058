using System.Diagnostics;

namespace Pellum.MetaGame;

/// <summary>A wait that ends when a condition holds, or else, with a warning, when its time is up.</summary>
public sealed class WaitUntilOrTimeout(Func<bool> predicate, long timeoutMs, object? context = null) : IWait
{
    private readonly long timesOutAtMs = NowMs + timeoutMs;
    private readonly StackTrace stackTrace = new(skipFrames: 1);
    private bool hasTimedOut;

    public bool IsDone => hasTimedOut || predicate() || TimesOut();

    private static long NowMs => Time.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    private bool TimesOut()
    {
        hasTimedOut = NowMs > timesOutAtMs;
        if (hasTimedOut && Application.IsDevelopmentBuild)
            Log.Warning(
                $"Timeout in WaitUntilOrTimeout after {timeoutMs}ms\n\n Context:{context}\n\n Waiting stack trace:\n{stackTrace}"
            );
        return hasTimedOut;
    }
}
