/*
 * Asks the level service for JSON and hands each answer to the event of its kind. The public
 * methods only choose a path and an event; Get builds the address and Fetch does the request and
 * the parsing. Subscribe before asking, since an answer is raised once and not kept. The events do
 * not say which request they answer, so a listener has to tell from the data.
 */
using Newtonsoft.Json;

namespace Pellum.Tools;

/// <summary>Fetches levels from the service that they are designed in. A request that fails is simply never answered.</summary>
/// <param name="baseAddress">Where the service is. Left empty, nothing is asked.</param>
public sealed class FennickLevelManagerService(string baseAddress) : IDisposable
{
    public const string PUBLISHED = "Published";
    public const string TESTABLE = "Testable";

    private const int LatestLevelId = 1145761;

    private readonly HttpClient client = new()
    {
        DefaultRequestHeaders = { { "accept", "application/json" }, { "OrvelAppName", "Pellum" } },
    };

    public event Action<FennickFullEpisodeData>? FullDataRequestComplete;
    public event Action<FennickLevelData>? LevelRequestComplete;
    public event Action<FennickShortLevelInfoList>? LevelInfoRequestComplete;

    public Task DownloadEpisodeSummery(int episodeId) =>
        Get<FennickShortLevelInfo[]>(
            $"/restapi/v1/levels/summaryByEpisode?episodeId={episodeId}",
            levels => LevelInfoRequestComplete?.Invoke(new(levels))
        );

    /// <param name="collectionId">A state, such as <see cref="PUBLISHED"/>.</param>
    public Task DownloadAllEpisodes(string collectionId) =>
        Get<FennickCollectionData[]>(
            $"/restapi/v1/episodes?state={Uri.EscapeDataString(collectionId)}",
            episodes => FullDataRequestComplete?.Invoke(new(episodes))
        );

    public Task DownloadLevel(int levelId) =>
        Get<FennickLevelData>($"/restapi/v1/levels/{levelId}", level => LevelRequestComplete?.Invoke(level));

    public Task DownloadLatestLevels() => DownloadLevel(LatestLevelId);

    /// <summary>Drops the requests that are still under way.</summary>
    public void Dispose() => client.Dispose();

    private async Task Get<T>(FormattableString path, Action<T> onAnswer)
        where T : class
    {
        // The invariant culture keeps the ids in the path free of local number formats, and the
        // trim avoids a double slash.
        var address = baseAddress.TrimEnd('/') + FormattableString.Invariant(path);
        // With an empty base only a path is left, which some platforms accept as an absolute file
        // address, so the scheme is checked as well.
        if (
            Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && uri.Scheme is "http" or "https"
            && await Fetch<T>(uri) is { } answer
        )
            onAnswer(answer);
    }

    private async Task<T?> Fetch<T>(Uri address)
        where T : class
    {
        try
        {
            // Parsing may run off the caller's context. The await in Get does return to that
            // context, if there is one, so the events are raised there.
            return Json.Deserialize<T>(await client.GetStringAsync(address).ConfigureAwait(false));
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or JsonException)
        {
            // Null makes Get skip the event. Disposing the client cancels pending requests, and
            // they end here too.
            return null;
        }
    }
}
