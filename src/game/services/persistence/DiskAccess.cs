namespace Pellum.Shared;

/// <summary>For writes that the game can go on without, such as those made while it starts.</summary>
internal static class DiskAccess
{
    /// <summary>Runs the operation; if the disk refuses, logs a warning and returns false.</summary>
    public static bool Try(Action operation, string purpose)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Warning($"Could not {purpose}: {error.Message}");
            return false;
        }
    }
}
