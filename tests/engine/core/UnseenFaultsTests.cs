using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Pellum.Engine.Tests;

/// <summary>
/// A task that faulted and that nobody awaited is found by the collection that ends the test which left it, while that
/// test can still fail for it; it is not left for the finaliser to tell a later test's host.
/// </summary>
public sealed class UnseenFaultsTests
{
    [Fact]
    public void AFaultThatNobodyAwaitedIsFoundOnceByTheCollection()
    {
        Abandon("left unseen");
        Await("awaited");

        // The pool's thread lets go of the task a moment after it has ended.
        List<string> found = [];
        for (var waited = Stopwatch.StartNew(); !found.Contains("left unseen"); )
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "The abandoned task was never collected.");
            found.AddRange(UnseenFaults.Collect().Select(fault => fault.Message));
        }

        Assert.DoesNotContain("awaited", found);
        Assert.DoesNotContain("left unseen", UnseenFaults.Collect().Select(fault => fault.Message));
    }

    /// <summary>
    /// A fault that a part of the game names as none of the game's, left unseen in a library's own work, is passed over
    /// by the log, and so by the collection; any other that nobody saw is logged as a fault.
    /// </summary>
    [Fact]
    public void OnlyAFaultNamedAsNoneOfTheGamesIsPassedOver()
    {
        Log.PassOverUnseen(fault => fault.Message == "a library's own");
        ConcurrentDictionary<string, bool> passedOver = [];
        EventHandler<UnobservedTaskExceptionEventArgs> hear = (_, fault) =>
            passedOver[fault.Exception.GetBaseException().Message] = fault.Observed;
        ConcurrentQueue<string> logged = [];
        Action<LogEntry> write = entry => logged.Enqueue(entry.Message);
        TaskScheduler.UnobservedTaskException += hear;
        Log.Written += write;
        try
        {
            Abandon("a library's own");
            Abandon("the game's");
            List<string> found = [];
            for (var waited = Stopwatch.StartNew(); passedOver.Count < 2; )
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "The abandoned tasks were never collected.");
                found.AddRange(UnseenFaults.Collect().Select(fault => fault.Message));
            }

            Assert.Equal((true, false), (passedOver["a library's own"], passedOver["the game's"]));
            Assert.Equal(["the game's"], found);
            Assert.Contains("InvalidOperationException: the game's", logged);
            Assert.DoesNotContain(logged, message => message.Contains("a library's own", StringComparison.Ordinal));
        }
        finally
        {
            TaskScheduler.UnobservedTaskException -= hear;
            Log.Written -= write;
        }
    }

    /// <summary>
    /// Leaves a task that has faulted, with nothing to have looked at its fault, and no reference to it in the test's own
    /// frame, which a Debug build would keep alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Abandon(string message) => ((IAsyncResult)Faulting(message)).AsyncWaitHandle.WaitOne();

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Await(string message) =>
        Assert.Throws<InvalidOperationException>(() => Faulting(message).GetAwaiter().GetResult());

    private static Task Faulting(string message) => Task.Run(() => throw new InvalidOperationException(message));
}
