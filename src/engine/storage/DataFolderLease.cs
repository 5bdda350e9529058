namespace Pellum.Engine;

/// <summary>
/// The data folder for one run. When the player's own cannot be written, the game runs on a temporary copy of it: it
/// plays as ever, and only what is achieved in this run is lost.
/// </summary>
public sealed class DataFolderLease : IDisposable
{
    private const string ProbeName = "probe" + SafeFile.TemporarySuffix;

    public DataFolderLease(string wanted)
    {
        Folder = wanted;
        try
        {
            Directory.CreateDirectory(wanted);
            foreach (var folder in (string[])[wanted, .. Directory.GetDirectories(wanted)])
                File.Create(Path.Combine(folder, ProbeName), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            Warning = $"Progress will not be saved, because {wanted} cannot be written: {refusal.Message}";
            Folder = Directory.CreateTempSubdirectory("pellum-").FullName;
            CopyWhatCanBeRead(wanted, Folder);
        }
    }

    public string Folder { get; }

    /// <summary>What to tell the player when <see cref="Folder"/> is a copy; otherwise null.</summary>
    public string? Warning { get; }

    public void Dispose()
    {
        if (Warning is not null)
            Directory.Delete(Folder, recursive: true);
    }

    private static void CopyWhatCanBeRead(string from, string to)
    {
        if (!Directory.Exists(from))
            return;

        foreach (
            var file in Directory.EnumerateFiles(from, "*", new EnumerationOptions { RecurseSubdirectories = true })
        )
        {
            try
            {
                // Not File.Copy, which would keep a read-only file read-only.
                SafeFile.WriteBytes(Path.Combine(to, Path.GetRelativePath(from, file)), File.ReadAllBytes(file));
            }
            catch (Exception refusal) when (SafeFile.IsFileError(refusal))
            {
                // The game starts without it, as it does without a damaged one.
            }
        }
    }
}
