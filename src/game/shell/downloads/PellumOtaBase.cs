using Orvel.OtaUtils;
using Pellum.Shared;

namespace Pellum.Shell;

/// <summary>Checks that over-the-air content can be reached and loaded.</summary>
public interface IQuilboOtaBase
{
    void CheckForDownloads();
}

/// <summary>What is known of the place that over-the-air content comes from.</summary>
public enum ContentRootState
{
    Querying,
    Unavailable,
    Available,
}

/// <summary>Looks for the content root of a signed-in player and, once it is found, instantiates one sample.</summary>
public sealed class PellumOtaBase(
    IPlayerIdentityService playerIdentityService,
    AddressableAssetRefs addressableAssetRefs
) : IQuilboOtaBase
{
    private bool sampleInitiated;

    public ContentRootState ContentRootState { get; private set; } = ContentRootState.Unavailable;

    public void CheckForDownloads()
    {
        if (playerIdentityService.GetLoginState() != LoginState.LoggedIn)
            return;

        if (ContentRootState == ContentRootState.Available)
            DownloadProgress();
        else if (ContentRootState == ContentRootState.Unavailable)
            QueryContentRoot();
    }

    public void QueryContentRoot()
    {
        ContentRootState = ContentRootState.Querying;
        ContentRoot.QueryRemoteUrl(result =>
        {
            var found = result == ContentRoot.QueryResult.ContentRootFound;
            ContentRootState = found ? ContentRootState.Available : ContentRootState.Unavailable;
            if (found)
                CheckForDownloads();
        });
    }

    /// <summary>Requests the sample, unless that has been done.</summary>
    public void DownloadProgress()
    {
        if (sampleInitiated)
            return;

        sampleInitiated = true;
        Assets.LoadAsync<Template>(addressableAssetRefs.Sample).Completed += load => load.Result?.Instantiate();
    }

    public static void DownloadContentRoot() => ContentRoot.QueryRemoteUrl(_ => { });
}

/// <summary>Put on a sample, shows in the log that downloaded content has come to life.</summary>
public sealed class OTATestScript : Component
{
    protected override void OnStart() => Log.Info("TEST SCRIPT ALIVE");
}
