namespace Pellum.Shared;

/// <summary>Lets a developer start over as a new player.</summary>
public sealed class PersistenceConsoleCommands
{
    // By name: the data folder can be chosen freely, and may hold things that are not the game's.
    private static readonly string[] OwnData =
    [
        ApplicationPathsProvider.PREFIX,
        "saveDataVersion.json",
        "cache",
        "synced",
        "nonSynced",
        "yarrok_cache",
    ];

    [CMDCommand("Deletes all progress and quits"), CMDButton]
    public void ResetGame()
    {
        foreach (var path in OwnData.Select(name => Path.Combine(Paths.Data, name)))
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
            else
                File.Delete(path);
        }
        Preferences.DeleteAll();
        Application.Quit();
    }
}
