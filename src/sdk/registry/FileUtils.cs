using Pellum.Engine;

namespace Orvel.Halvic;

/// <summary>Makes the SDK's working folders.</summary>
public static class FileUtils
{
    /// <summary>A folder under the player's data, unless <paramref name="baseFolder"/> is absolute.</summary>
    public static string EnsureDirectoryExistsAndReturnAbsolutePath(string? baseFolder, string name)
    {
        var path = Path.Combine(Paths.Data, baseFolder ?? "", name);
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // The game can run without the folder; a module that needs it reports its own failure.
        }
        return path;
    }
}
