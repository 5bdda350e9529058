/*
 * Checks Signal's listener list under stress: changes during an emit, weakly held listeners and a
 * listener that throws. Listeners write to calls, so its content shows which were reached.
 */
using System.Runtime.CompilerServices;

namespace Pellum.App.Tests;

public sealed class SignalTests
{
    private readonly Signal<int> signal = new();
    private readonly List<string> calls = [];

    [Fact]
    public void ChangesDuringAnEmitAreAppliedAfterItInOrder()
    {
        // The three changes wait until Emit(1) is over, then run in order. The reset drops the old
        // listeners and the one queued before it, so Emit(2) reaches only the last.
        signal.AddListener(_ =>
        {
            signal.AddListener(_ => calls.Add("before the reset"));
            signal.Reset();
            signal.AddListener(n => calls.Add($"after {n}"));
        });
        signal.AddListener(n => calls.Add($"old {n}"));

        signal.Emit(1);
        signal.Emit(2);

        Assert.Equal(["old 1", "after 2"], calls);
    }

    [Fact]
    public void AWeakListenerLivesExactlyAsLongAsItsObject()
    {
        var kept = new Listener(calls, "kept");
        signal.AddWeakListener(kept.Hear);
        signal.AddWeakListener(kept.Echo);
        AddUnreferencedListener();
        // Both weak listeners share one object, so removal must match the method as well as the
        // target.
        signal.RemoveWeakListener(kept.Echo);

        GC.Collect();
        signal.Emit(1);

        Assert.Equal(["kept 1"], calls);
        Assert.Equal(1, signal.Count);
        // Console.Write is static, so its delegate has no object to hold weakly.
        Assert.Throws<ArgumentException>(() => signal.AddWeakListener(Console.Write));
        // Without this the collector could take kept before the emit, as the local is not used
        // later.
        GC.KeepAlive(kept);
    }

    [Fact]
    public void AListenerThatThrowsDoesNotJamTheSignal()
    {
        static void Throw(int _) => throw new InvalidOperationException();
        signal.AddListener(Throw);
        Assert.Throws<InvalidOperationException>(() => signal.Emit(1));

        // If the failed emit still counted as running, this removal would stay queued and Emit(2)
        // would throw again.
        signal.RemoveListener(Throw);
        signal.AddListener(n => calls.Add($"{n}"));
        signal.Emit(2);

        Assert.Equal(["2"], calls);
    }

    /// <summary>
    /// Kept out of line so that no reference to the new listener lingers in the test's own frame
    /// when the collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void AddUnreferencedListener() => signal.AddWeakListener(new Listener(calls, "lost").Hear);

    private sealed class Listener(List<string> calls, string name)
    {
        public void Hear(int n) => calls.Add($"{name} {n}");

        public void Echo(int n) => calls.Add("echo");
    }
}
