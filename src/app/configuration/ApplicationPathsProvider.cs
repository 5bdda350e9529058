using Pellum.Engine;

namespace Pellum.App;

/// <summary>Names the game's own folder among the player's data.</summary>
public static class ApplicationPathsProvider
{
    public const string PREFIX = "pellum";

    /// <summary>The folder of the saves, created if it is missing.</summary>
    public static string GetPersistantDataPath() =>
        Directory.CreateDirectory(Path.Combine(Paths.Data, PREFIX)).FullName;
}
