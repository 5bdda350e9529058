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
        _ = Faulted("left unseen");
        var awaited = Faulted("awaited");
        Assert.Throws<InvalidOperationException>(() => awaited.GetAwaiter().GetResult());

        var found = UnseenFaults.Collect().Select(fault => fault.Message).ToList();

        Assert.Contains("left unseen", found);
        Assert.DoesNotContain("awaited", found);
        Assert.DoesNotContain("left unseen", UnseenFaults.Collect().Select(fault => fault.Message));
    }

    /// <summary>A task that has faulted, with nothing yet to have looked at its fault.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Task Faulted(string message)
    {
        var task = Task.Run(() => throw new InvalidOperationException(message));
        ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
        return task;
    }
}
