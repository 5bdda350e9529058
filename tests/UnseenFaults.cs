using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Xunit.Sdk;

[assembly: Pellum.UnseenFaultsFailTheirTest]

namespace Pellum;

/// <summary>
/// A task that faulted and that nobody awaited is told of by the finaliser, whenever the collector gets to it: by then
/// a later test would be running, and its host would throw the fault as its own. So each test ends with a collection,
/// and what it turns up fails the test that left it.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
internal sealed class UnseenFaultsFailTheirTestAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest)
    {
        if (UnseenFaults.Collect() is [var first, ..] faults)
            ExceptionDispatchInfo.Throw(
                faults.Count == 1
                    ? first
                    : new AggregateException($"{faults.Count} tasks of this test faulted unseen.", faults)
            );
    }
}

/// <summary>The faults of tasks that nobody awaited, found by collecting them now.</summary>
internal static class UnseenFaults
{
    /// <returns>Every such fault of the tasks that are garbage by now, each once.</returns>
    public static IReadOnlyList<Exception> Collect()
    {
        ConcurrentQueue<Exception> found = [];
        EventHandler<UnobservedTaskExceptionEventArgs> hear = (_, fault) =>
        {
            // What the game's log passed over as no fault of the game's.
            if (fault.Observed)
                return;
            found.Enqueue(fault.Exception.InnerExceptions is [var only] ? only : fault.Exception);
            fault.SetObserved();
        };
        TaskScheduler.UnobservedTaskException += hear;
        try
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        finally
        {
            TaskScheduler.UnobservedTaskException -= hear;
        }
        return [.. found];
    }
}
