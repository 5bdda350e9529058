namespace Pellum.Engine;

/// <summary>A file that the game made for its own use and no longer wants, such as a copy that a full disk cut short.</summary>
public static class MadeFile
{
    /// <summary>
    /// Deletes the file, a link as itself, and lets a refusal be: whatever made it deletes it, or writes over it, at a
    /// later run.
    /// </summary>
    public static void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            // Left for a later run.
        }
    }
}
