using System.Globalization;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Shell;

namespace Pellum.Tools;

/// <summary>Brings levels in from outside while the selector is loaded: pushed by an editor, or fetched from their service.</summary>
public sealed class LevelEditorLink(LevelSelector selector) : Component
{
    private const int NotToBeSaved = -1;

    [Inject]
    private readonly PellumConfiguration configuration = null!;

    private Server? server;
    private ServerRoute[] serverRoutes = [];

    public FennickLevelManagerService LevelManagerService { get; private set; } = null!;

    protected override void OnCreate()
    {
        this.Inject(InjectionContainers.Root);
        LevelManagerService = new(configuration.LevelManagerUrl);
        LevelManagerService.LevelInfoRequestComplete += DownloadEach;
        LevelManagerService.LevelRequestComplete += SaveDownloaded;

        server = Server.Find();
        serverRoutes = [new("/ForceRefreshLevel", ForceRefresh), new("/ForcePlayLevel", ForcePlay)];
        foreach (var route in serverRoutes)
            server?.RegisterRoute(route);
    }

    protected override void OnDestroy()
    {
        foreach (var route in serverRoutes)
            server?.UnregisterRoute(route);
        LevelManagerService.Dispose();
    }

    private static void ForceRefresh(RequestContext request)
    {
        var id = int.TryParse(request.Query("id"), CultureInfo.InvariantCulture, out var number) ? number : 0;
        if (id != NotToBeSaved && request.Query("name") is [_, .. var name])
            Save(name, request.Query("data"), write: !request.IsHead);
        request.ReplyOk();
    }

    private static void SaveDownloaded(FennickLevelData level)
    {
        try
        {
            Save(level.Name ?? "", level.Data);
        }
        catch (LevelFormatException defect)
        {
            Log.Warning($"The downloaded level {level.Name} was not saved: {defect.Message}");
        }
    }

    /// <summary>Keeps only a level that could be played: one that the validator refuses would lock its number.</summary>
    /// <exception cref="LevelFormatException">The name is no plain file name, or the text no level that can be played.</exception>
    private static void Save(string name, string? data, bool write = true)
    {
        if (!LevelStreamingAsset.IsLevelName(name))
            throw new LevelFormatException($"{Printable(name)} is not the name of a file in the levels folder");

        LevelValidator.Check(GenericLevelManager.ConvertLevel(data ??= ""));
        if (!write)
            return;
        try
        {
            LevelStreamingAsset.SaveLevelToStreamingAssets(name, data, LevelType.Published);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            // The answer goes to whoever called, who has no business knowing where the player's data lives.
            Log.Warning($"The level {name} was not saved: {refusal.Message}");
            throw new LevelFormatException($"{name}.json could not be written");
        }
    }

    private static string Printable(string name) =>
        string.Concat(name.Select(letter => char.IsControl(letter) ? "?" : letter.ToString()));

    private void ForcePlay(RequestContext request)
    {
        var level = GenericLevelManager.ConvertLevel(request.Query("data") ?? "");
        if (!request.IsHead)
            selector.StartLevel(level, request.Query("name") ?? "");
        request.ReplyOk();
    }

    private void DownloadEach(FennickShortLevelInfoList levels)
    {
        foreach (var level in levels.Array)
            LevelManagerService.DownloadLevel(level.Id).Forget();
    }
}
