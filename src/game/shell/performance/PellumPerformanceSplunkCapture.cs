/*
 * Turns test captures, custom metrics and timings into JSON records and sends them with HTTP PUT.
 * The public methods pass Upload a delegate that makes the records, so nothing is built or
 * requested when no server is set. Where records need a build number, GetBuildNumber asks the
 * server and keeps the answer for this instance.
 */
using System.Globalization;
using System.Net.Mime;
using System.Text;
using Orvel.Performance.PerformanceModule;

namespace Pellum.Shell;

/// <summary>Uploads captures straight to a performance server, if one is configured. A failed upload is dropped.</summary>
public sealed class PellumPerformanceSplunkCapture(
    string splunkServerUrl,
    string uploadUrlPath = "",
    string getBuildNumberUrlPath = ""
)
{
    /// <summary>
    /// Shared by all instances, and created only when a request is first made.
    /// </summary>
    private static readonly Lazy<HttpClient> Http = new();

    private int? buildNumber;

    public Task UploadTestResults(string testName, string buildId, IEnumerable<MetricCapture> captures) =>
        Upload(async () =>
            PerformanceRecords.Captures(new TestData(testName, buildId), await GetBuildNumber(), captures)
        );

    public Task UploadCustomMetrics(string testName, string buildId, IEnumerable<MetricData> metrics) =>
        Upload(async () =>
            PerformanceRecords.CustomMetrics(new TestData(testName, buildId), await GetBuildNumber(), metrics)
        );

    /// <summary>
    /// Timing records take no build number, so this path makes no request for one.
    /// </summary>
    public Task EditorUploadCustomMetrics(string testName, string buildId, string timingType, double time) =>
        Upload(() => Task.FromResult(PerformanceRecords.Timing(new TestData(testName, buildId), timingType, time)));

    private async Task<int> GetBuildNumber()
    {
        if (buildNumber is { } known)
            return known;

        // A failed request throws before anything is stored, so the next upload asks again. After
        // an answer such as "12a", later uploads carry 0 instead.
        var answer = await Http.Value.GetStringAsync(UrlOf(getBuildNumberUrlPath, "buildId"));

        // An answer that is no number costs this upload, but is not asked for again.
        buildNumber = 0;
        return (buildNumber = int.Parse(answer, CultureInfo.InvariantCulture)).Value;
    }

    private async Task Upload(Func<Task<string>> makeRecords)
    {
        if (splunkServerUrl is "")
            return;
        try
        {
            // The records are made inside the try, so a failure to get the build number drops the
            // upload too. Exceptions of other kinds reach the caller.
            using var body = new StringContent(await makeRecords(), Encoding.UTF8, MediaTypeNames.Application.Json);
            using var response = await Http.Value.PutAsync(UrlOf(uploadUrlPath, "tests"), body);
        }
        catch (Exception failure)
            when (failure is HttpRequestException or TaskCanceledException or FormatException or OverflowException)
        {
            Engine.Log.Info($"A performance upload was dropped: {failure.Message}");
        }
    }

    private string UrlOf(string path, string usualPath) => $"{splunkServerUrl}/{(path is "" ? usualPath : path)}";
}
