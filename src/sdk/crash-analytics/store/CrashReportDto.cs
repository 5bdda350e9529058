/*
 * Shapes the JSON that CrashReportFolder writes for a crash and later reads back.
 */
using Newtonsoft.Json;

namespace Orvel.CrashAnalytics;

/// <summary>One report file. A member that is missing or null reads as empty.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed record CrashReportDto
{
    /// <summary>
    /// Whole seconds since the start of 1970 in UTC; a file without it reads as 0.
    /// </summary>
    public long TimeStampUtc { get; init; }
    public string OsVersion { get; init; } = "";
    public string GameVersion { get; init; } = "";
    public string EngineName { get; init; } = "";
    public string EngineVersion { get; init; } = "";
    public string Message { get; init; } = "";
    /// <summary>
    /// LocalCrashDataProvider fills neither the two addresses nor NativeStackTrace, so they stay
    /// empty in its reports.
    /// </summary>
    public string LoadAddress { get; init; } = "";
    public string FrameworkLoadAddress { get; init; } = "";
    public string NativeStackTrace { get; init; } = "";
    public string InternalStackTrace { get; init; } = "";
    public string InternalMessage { get; init; } = "";
    public string[] Breadcrumbs { get; init; } = [];
}
