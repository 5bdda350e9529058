using System.Collections;
using Pellum.Engine;

namespace Orvel.OtaUtils;

/// <summary>Waits that start-up gives up on after a while.</summary>
internal static class TimedWait
{
    public static IEnumerator Until(Func<bool> condition, TimeSpan timeLimit)
    {
        var deadline = Time.Clock.GetUtcNow() + timeLimit;
        while (!condition() && Time.Clock.GetUtcNow() < deadline)
            yield return null;
    }
}
