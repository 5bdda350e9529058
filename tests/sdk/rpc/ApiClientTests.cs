/*
 * Checks the typed API clients that turn method calls into JSON-RPC requests and responses into
 * callbacks. ScriptedRpc takes the place of the RPC module: Invoke notes the request and keeps the
 * client's response callback, and the test plays the server by calling Respond with a chosen
 * response. No network or frame is involved, so the client's callback has run by the time Respond
 * returns.
 */
namespace Pellum.Sdk.Tests;

using static JsonRpcResult;

public sealed class ApiClientTests
{
    private readonly ScriptedRpc rpc = new();

    /// <summary>
    /// Covers a good result with an unknown field, which is ignored; a missing and a torn result;
    /// two kinds of failure; and no response at all. Each response carries the error -3 "Closed",
    /// but only RPC_ERROR passes it on; the others report code 0.
    /// </summary>
    [Theory]
    [InlineData(HALVIC_JSON_RPC_RESULT_OK, """[{"name":"a","enabled":true,"extra":1}]""", "a")]
    [InlineData(HALVIC_JSON_RPC_RESULT_OK, null, "HALVIC_ERROR 0 The result of")]
    [InlineData(HALVIC_JSON_RPC_RESULT_OK, "{ torn", "HALVIC_ERROR 0 The result of")]
    [InlineData(HALVIC_JSON_RPC_RESULT_RPC_ERROR, null, "RPC_ERROR -3 Closed")]
    [InlineData(HALVIC_JSON_RPC_RESULT_BACKOFF_ACTIVE, null, "BACKOFF_ACTIVE 0 Back-Off mechanism is active.")]
    [InlineData(null, null, "HALVIC_ERROR 0 HALVIC JsonRpc module result was HALVIC_JSON_RPC_RESULT_ERROR")]
    public void EveryResponseEndsInOneCallbackAndDisposesTheHandler(
        JsonRpcResult? result,
        string? data,
        string expected
    )
    {
        List<string?> heard = [];
        // ScriptedRpc creates a handler in Invoke and never disposes it, so the count returns to
        // this number only if the client does.
        var handlers = NativeAllocationsManager.HandlerCount;
        new GamePluginApi(rpc, "url").GetPluginConfigs(
            new("SE", "1.0.0", "Linux"),
            configs => heard.Add(configs[0]!.Name),
            error => heard.Add($"{error.ErrorType} {error.JsonRpcErrorCode} {error.Message}")
        );

        rpc.Respond(result is null ? null : new(1, result.Value, data, new(-3, "Closed", "")));

        // Single fails on no callback as well as on two.
        Assert.StartsWith(expected, heard.Single());
        Assert.Equal(handlers, NativeAllocationsManager.HandlerCount);
    }

    [Fact]
    public void ParametersTravelAsAnArrayOfCamelCaseRecords()
    {
        // The last two arguments, where the other clients take their callbacks, are null; the null
        // response below must still pass without an exception.
        new OtaApi(rpc, "url").SelectPackageDescriptors(
            new(["Linux"], []),
            [new("clientVersion", "1.0.0")],
            null,
            null
        );

        Assert.Equal(
            """OtaApi.selectPackageDescriptors [{"packageNames":["Linux"],"namespaces":[]},[{"k":"clientVersion","v":"1.0.0"}]]""",
            rpc.Sent
        );
        rpc.Respond(null);
    }

    [Fact]
    public void ACallWithoutAResultSucceedsWithAnyDataAndFailsAtOnceWithoutAModule()
    {
        List<string> heard = [];
        var api = new SplunkForwardApi(rpc, "url");
        api.PostPerformanceMetric("{}", _ => heard.Add("posted"), _ => heard.Add("failed"));
        // The same torn text is an error for GetPluginConfigs. This call expects no result, so the
        // data is not parsed and the call succeeds.
        rpc.Respond(new(1, HALVIC_JSON_RPC_RESULT_OK, "{ torn", null));

        // Disposing makes the module unavailable, so the next call fails without a response. Sent
        // still shows the first request, which proves that Invoke was not reached again.
        rpc.Dispose();
        api.PostPerformanceMetric("later", _ => heard.Add("posted"), _ => heard.Add("failed"));

        Assert.Equal(["posted", "failed"], heard);
        Assert.Equal("""SplunkForwardApi.postPerformanceMetric ["{}"]""", rpc.Sent);
    }

    private sealed class ScriptedRpc : IJsonRpc
    {
        public bool IsNativeInstanceAvailable { get; private set; } = true;
        public string? Sent { get; private set; }
        /// <summary>
        /// Does nothing until Invoke puts the latest caller's callback here; a second request
        /// replaces the first one's.
        /// </summary>
        public Action<JsonRpcResponse?> Respond { get; private set; } = _ => { };

        public long Invoke(
            string? url,
            string method,
            string parameters,
            JsonRpcFlag flags,
            Action<JsonRpcResponse?> responseCallback,
            out NativeAllocationsHandler handler,
            IThreadDispatcher? dispatcher
        )
        {
            (Sent, Respond, handler) = (
                $"{method} {parameters}",
                responseCallback,
                NativeAllocationsManager.CreateHandler()
            );
            return 1;
        }

        public void Dispose() => IsNativeInstanceAvailable = false;
    }
}
