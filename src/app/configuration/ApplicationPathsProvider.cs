using Pellum.Engine;

namespace Pellum.App;

/// <summary>Names the game's own folder among the player's data.</summary>
public static class ApplicationPathsProvider
{
    public const string PREFIX = "pellum";

    /// <summary>The folder of the saves, created if it is missing.</summary>
    public static string GetPersistantDataPath() =>
        Directory.CreateDirectory(Path.Combine(Paths.Data, PREFIX)).FullName;

    /// <summary>
    /// Called as the game starts. A file in the saves' place holds no saves of the game's, and would keep any from being
    /// made: it is set aside, and the saves begin anew. One that turns up during play is a disk that refuses writes.
    /// </summary>
    public static void SetAsideAFileInTheSavesPlace()
    {
        var folder = Path.Combine(Paths.Data, PREFIX);
        if (File.Exists(folder) && !SafeFile.IsLink(folder))
            Log.Warning($"{folder} is not a folder of saves, so the saves begin anew.{KeptFile.SetAside(folder)}");
    }
}
