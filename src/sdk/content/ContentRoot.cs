/*
 * Asks the OTA backend which content belongs to the current platform and client version, and
 * leaves the resulting address in Statics.ContentRootUrl. OnResponse stores and persists a fresh
 * address, while FallBack reloads the persisted one; both set the shared address before they
 * invoke the completion. Statics.HalvicInitializer must be set beforehand, or a query does no more
 * than fall back.
 */
using Orvel.Halvic;
using Pellum.Engine;

namespace Orvel.OtaUtils;

/// <summary>Finds the address of this platform's downloadable content, falling back on the one that the last run found.</summary>
public static class ContentRoot
{
    /// <summary>Each version of the game keeps its own address.</summary>
    private static readonly string preferencesKey = "OtaUtilsContentRootUrl" + Application.Version;

    /// <summary>Where the address came from; all but the first mean the saved one.</summary>
    public enum QueryResult
    {
        ContentRootFound = 0,
        NoMatchingCrates = 1,
        ConnectionError = 2,
        HalvicInitializerMissingError = 3,
    }

    public static void QueryRemoteUrl(Action<QueryResult> completion)
    {
        if (Statics.HalvicInitializer is not { } sdk)
        {
            // This path runs the completion synchronously, before QueryRemoteUrl returns, so
            // callers must be ready for it by then.
            FallBack(QueryResult.HalvicInitializerMissingError);
            return;
        }

        new OtaApi(sdk.JsonRpc, sdk.ServerUrl).SelectPackageDescriptors(
            new OtaFilterDto(PackageNames: [GetPlatformName()], Namespaces: []),
            [new("clientVersion", Application.Version)],
            OnResponse,
            _ => FallBack(QueryResult.ConnectionError)
        );

        void OnResponse(OtaPackageDescriptorsDto response)
        {
            // A null list, an empty list and a null first element all count as no match. Later
            // descriptors are ignored, so the backend's order decides.
            if (response.OtaPackageDescriptorDtos is not [{ } first, ..])
            {
                FallBack(QueryResult.NoMatchingCrates);
                return;
            }

            // The parts are joined as they are, with no separator added: "a/" and "b" give "a/b",
            // but "a" and "b" give "ab".
            Statics.ContentRootUrl = response.BaseUrl + first.ContentRootPath;
            SaveContentRootUrlToPreferences();
            completion(QueryResult.ContentRootFound);
        }

        void FallBack(QueryResult reason)
        {
            LoadContentRootUrlFromPreferences();
            completion(reason);
        }
    }

    public static string GetPlatformName() =>
        OperatingSystem.IsMacOS() ? "StandaloneOSX"
        : OperatingSystem.IsWindows() ? "StandaloneWindows64"
        : OperatingSystem.IsIOS() ? "iOS"
        : OperatingSystem.IsAndroid() ? "Android"
        : OperatingSystem.IsLinux() ? "Linux"
        : throw new NotSupportedException("The backend has no content for this platform.");

    public static void SaveContentRootUrlToPreferences()
    {
        Preferences.SetString(preferencesKey, Statics.ContentRootUrl ?? "");
        Preferences.Save();
    }

    public static void LoadContentRootUrlFromPreferences() =>
        Statics.ContentRootUrl = Preferences.GetString(preferencesKey);
}
