/*
 * Checks how many attempts CatalogLoader has left after a scripted history. The test class plays
 * the loader's three collaborators itself: it has no cached or bundled catalogue and queues
 * retrievals, so that the script decides how each one ends.
 */
using Orvel.Halvic.Vendrel;

namespace Pellum.Sdk.Tests;

/// <summary>The budget of attempts, which is shared by the whole run.</summary>
public sealed class RemoteAttemptTests : ICatalogCacheProvider, IBundledCatalogLoader, IRemoteCatalogRetriever
{
    /// <summary>
    /// A retry lands here as well, because the loader calls RetrieveCatalog again.
    /// </summary>
    private readonly Queue<(Action Succeed, InternalLoadCatalogFailedCallback Fail)> inFlight = [];

    event Action? ICatalogCacheProvider.OnCacheCleared
    {
        add { }
        remove { }
    }

    /// <param name="script">r requests the catalogue; f fails and s succeeds the attempt in flight.</param>
    [Theory]
    [InlineData(3, "r", 3)]
    [InlineData(0, "r", 1)]
    [InlineData(3, "rfffr", 1)]
    [InlineData(3, "rfsr", 2)]
    [InlineData(3, "rffr", 4)]
    [InlineData(3, "rrsr", 4)]
    public void AfterAHistorySoManyAttemptsAreLeft(int maxAttempts, string script, int attemptsLeft)
    {
        // The finished task removes the wait before a retry, so a retry is queued by the time Fail
        // returns. In "rfsr" one of 3 attempts fails and its retry succeeds; the next request gets
        // 2, so success does not refill the budget.
        var loader = new CatalogLoader(this, this, this, maxAttempts, () => Task.CompletedTask);
        foreach (var step in script)
        {
            if (step == 'r')
                loader.RetrieveRemoteCatalog();
            else if (step == 's')
                inFlight.Dequeue().Succeed();
            else
                inFlight.Dequeue().Fail(LoadCatalogResult.FAILED);
        }

        // Listens from here on, so reports raised during the script do not count.
        var (attempts, reports) = (0, 0);
        loader.OnRetrieveRemoteFailed += (_, _) => reports++;
        for (; inFlight.TryDequeue(out var attempt); attempts++)
            attempt.Fail(LoadCatalogResult.FAILED);

        Assert.Equal((attemptsLeft, 1), (attempts, reports));
    }

    CatalogCacheInfo ICatalogCacheProvider.GetCacheInfo() =>
        new(0, CatalogCacheSource.HALVIC_CATALOG_CACHE_SOURCE_NONE);

    BundleCatalogMetaData? IBundledCatalogLoader.GetBundledMetaData() => null;

    void IBundledCatalogLoader.LoadCatalog(Action onSuccess, InternalLoadCatalogFailedCallback onFailure) =>
        onSuccess();

    void IRemoteCatalogRetriever.RetrieveCatalog(Action onSuccess, InternalLoadCatalogFailedCallback onFailure) =>
        inFlight.Enqueue((onSuccess, onFailure));
}
