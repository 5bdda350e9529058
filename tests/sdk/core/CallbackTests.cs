/*
 * Follows callbacks from the native side into managed code and checks what happens when one
 * throws, has lost its handler or runs on another dispatcher. Most tests subscribe through
 * Identity, fire with run.Connect and read the exit handler's record or the host's log. The exit
 * handler and Crash are static on NativeAllocationsManager, so a test has to set them before it
 * fires anything.
 */
namespace Pellum.Sdk.Tests;

public sealed class CallbackTests : IDisposable
{
    private const string SuccessLabel = "Identity.HalvicIdentityApiSubscribeToConnectSuccessCallback";

    private readonly SdkRun run = new();

    private IIdentity Identity => run.Sdk.Identity!;

    public void Dispose()
    {
        // Crash is static and one test replaces it, so the real process exit is put back for
        // whatever runs next.
        NativeAllocationsManager.Crash = Environment.FailFast;
        run.Dispose();
    }

    [Fact]
    public void AThrowingCallbackReachesTheExitHandlerWithItsLabelAndTheRestGoOn()
    {
        List<string> seen = [];
        NativeAllocationsManager.SetCallbackExceptionExitHandler(
            (exception, label) => seen.Add($"{label}: {exception.Message}")
        );
        // Subscribed first, so "second" in the list proves that delivery goes on after the
        // exception.
        Identity.SubscribeToConnect(() => throw new InvalidOperationException("burnt"), _ => { }, out _);
        Identity.SubscribeToConnect(() => seen.Add("second"), _ => { }, out _);

        run.Connect();

        Assert.Equal([$"{SuccessLabel}: burnt", "second"], seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAWorkingExitHandlerTheProcessEnds(bool hasThrowingHandler)
    {
        string? crashedIn = null;
        // Must be replaced before the callback throws, or the test process itself would end.
        NativeAllocationsManager.Crash = (label, _) => crashedIn = label;
        // A missing handler and one that throws lead to the same end, under the label of the
        // callback that failed.
        NativeAllocationsManager.SetCallbackExceptionExitHandler(
            hasThrowingHandler ? (exception, _) => throw exception : null
        );
        Identity.SubscribeToConnect(() => throw new InvalidOperationException(), _ => { }, out _);

        run.Connect();

        Assert.Equal(SuccessLabel, crashedIn);
        Assert.Equal("Application now terminates.", run.Host.Logged.Last().Message);
    }

    [Fact]
    public void ACallbackForADisposedHandlerIsDroppedAndLogged()
    {
        Identity.SubscribeToConnect(() => Assert.Fail("Delivered."), _ => { }, out var handler);
        // Disposing the handler does not end the subscription: Connect still calls back, finds no
        // handler and logs two errors.
        handler.Dispose();

        run.Connect();

        Assert.Collection(
            run.Host.Errors,
            first => Assert.Equal($"No handler with request Id {handler.Id} was found.", first.Message),
            second => Assert.StartsWith("---->  Handler has Invalid Id -1", second.Message)
        );
    }

    [Fact]
    public void AHandlerIsFoundByTheLowHalfOfItsWordAndKeepsItsFirstCallback()
    {
        using var handler = NativeAllocationsManager.CreateHandler();
        ActionMultiParams first = _ => { };
        handler.RegisterCallback(3, first, DirectThreadDispatcher.Instance);
        handler.RegisterCallback(3, _ => Assert.Fail("Replaced."), DirectThreadDispatcher.Instance);

        // The mask flips the upper 32 bits of the address, and the lookup must still succeed. It
        // also shows that registering key 3 again left the first callback in place.
        Assert.Same(first, NativeAllocationsManager.GetHandler(handler.Address ^ (nint.MaxValue << 32)).GetCallback(3));
    }

    [Fact]
    public void ADispatcherOfTheCallersGetsCopiedValuesAndItsExceptionsAreCaughtToo()
    {
        var later = new HeldDispatcher();
        string? seen = null;
        NativeAllocationsManager.SetCallbackExceptionExitHandler(
            (exception, label) => seen = $"{label} {exception.Message}"
        );
        run.Sdk.JsonRpc!.Invoke(
            "",
            "Nobody.home",
            "[]",
            default,
            response => throw new InvalidOperationException(response!.Error!.Data),
            out _,
            later
        );
        // The step delivers the response to the dispatcher, which merely holds the action. The
        // callback reads the response later, so its values must not depend on the native memory.
        // "Nobody.home" at the end of the expected text is the error's data.
        run.Host.Step();
        Assert.Null(seen);

        later.Held.Single()();

        Assert.Equal("JsonRpc.HalvicJsonRpcApiInvokeResponseCallback Nobody.home", seen);
    }

    private sealed class HeldDispatcher : IThreadDispatcher
    {
        public List<Action> Held { get; } = [];

        public void Enqueue(Action action) => Held.Add(action);
    }
}
