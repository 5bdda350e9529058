/*
 * Sends a metrics string to the backend as a JSON-RPC call, handing the method name and both
 * callbacks to the inherited Invoke.
 */
namespace Orvel.Halvic;

/// <summary>Hands performance measurements to the backend.</summary>
public interface ISplunkForwardApi
{
    void PostPerformanceMetric(string metrics, Action<VoidResult>? onResponse, Action<ErrorResult>? onError);
}

/// <inheritdoc cref="ISplunkForwardApi"/>
public sealed class SplunkForwardApi(IJsonRpc? jsonRpc, string? serverUrl)
    : JsonRpcApiBase(jsonRpc, serverUrl),
        ISplunkForwardApi
{
    public const string PostPerformanceMetricMethod = "SplunkForwardApi.postPerformanceMetric";

    /// <summary>
    /// Invoke takes the callbacks before the call's own parameters, so metrics comes last.
    /// </summary>
    public void PostPerformanceMetric(string metrics, Action<VoidResult>? onResponse, Action<ErrorResult>? onError) =>
        Invoke(PostPerformanceMetricMethod, onResponse, onError, metrics);
}
