using System.Diagnostics;
using System.Globalization;

namespace Pellum.Engine;

/// <summary>
/// The data folder for one run. When the player's own cannot be written, the game runs on a temporary copy of it: it
/// plays as ever, and only what is achieved in this run is lost.
/// </summary>
public sealed class DataFolderLease : IDisposable
{
    private const string ProbeName = "probe" + SafeFile.TemporarySuffix;

    private readonly string copies;

    public DataFolderLease(string wanted)
        : this(wanted, Path.Combine(Path.GetTempPath(), "pellum-copies")) { }

    /// <param name="wanted">The player's data folder.</param>
    /// <param name="copies">Where the copies go, each named after the process that made it.</param>
    internal DataFolderLease(string wanted, string copies)
    {
        this.copies = copies;
        Folder = wanted;
        RemoveCopiesLeftBehind();
        try
        {
            Directory.CreateDirectory(wanted);
            RefuseLinkedFolders(wanted);
            foreach (var folder in (string[])[wanted, .. Folders(wanted)])
                Probe(folder);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            Warning = $"Progress will not be saved, because {wanted} cannot be written: {refusal.Message}";
            Refusal = SaveRefusal.Describe(refusal, wanted);
            Folder = MakeCopyFolder();
            CopyWhatCanBeRead(wanted, Folder);
        }
    }

    public string Folder { get; }

    /// <summary>What to write in the log when <see cref="Folder"/> is a copy; otherwise null.</summary>
    public string? Warning { get; }

    /// <summary>Why the player's folder cannot be written, in a player's words, when <see cref="Folder"/> is a copy.</summary>
    public string? Refusal { get; }

    public void Dispose()
    {
        try
        {
            if (Warning is not null)
                Directory.Delete(Folder, recursive: true);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            // The next launch deletes what is left.
        }
    }

    /// <summary>
    /// A folder of the game's that is a link would lead its saves into another folder, which the game did not make: the
    /// data folder is then as good as one that cannot be written. A link under any other name is not the game's: it is
    /// neither followed nor looked into, and stops nothing. One at a file's name is set aside by whoever reads the file.
    /// </summary>
    private static void RefuseLinkedFolders(string folder)
    {
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", PlainEntries))
        {
            if (!entry.Attributes.HasFlag(FileAttributes.ReparsePoint))
            {
                if (entry is DirectoryInfo inside)
                    RefuseLinkedFolders(inside.FullName);
            }
            else if (IsGameFolder(entry))
                throw new IOException($"{entry.FullName} is a link, which the game does not follow.");
        }
    }

    private static readonly EnumerationOptions PlainEntries = new() { AttributesToSkip = 0 };

    /// <summary>Whether the game keeps a folder at the entry's place: by its name, or as a folder of old saves.</summary>
    private static bool IsGameFolder(FileSystemInfo entry) =>
        DataFolders.Names.Contains(entry.Name)
        || Path.GetFileName(Path.GetDirectoryName(entry.FullName)) == DataFolders.OldSaves;

    /// <summary>The folders in the data folder itself, but none that a link stands for.</summary>
    private static IEnumerable<string> Folders(string wanted) =>
        new DirectoryInfo(wanted)
            .EnumerateDirectories("*", PlainEntries)
            .Where(folder => !folder.Attributes.HasFlag(FileAttributes.ReparsePoint))
            .Select(folder => folder.FullName);

    /// <summary>Makes a file and deletes it again, in place of what a killed run may have left of the same name.</summary>
    private static void Probe(string folder)
    {
        var probe = Path.Combine(folder, ProbeName);
        if (File.Exists(probe) || SafeFile.IsLink(probe))
            File.Delete(probe);
        new FileStream(
            probe,
            FileMode.CreateNew,
            FileAccess.Write,
            FileShare.None,
            1,
            FileOptions.DeleteOnClose
        ).Dispose();
    }

    private string MakeCopyFolder()
    {
        var name = FormattableString.Invariant($"{Environment.ProcessId}-{Guid.NewGuid():N}");
        // A link in the copies' place is not followed: this copy then gets a folder of its own.
        return SafeFile.IsLink(copies)
            ? Directory.CreateTempSubdirectory($"pellum-copy-{name}-").FullName
            : Directory.CreateDirectory(copies).CreateSubdirectory(name).FullName;
    }

    /// <summary>A run that was killed could not delete its copy, so the next one does.</summary>
    private void RemoveCopiesLeftBehind()
    {
        try
        {
            // The folder is the game's only if it is a folder: the subfolders of one that a link leads to are not.
            if (!Directory.Exists(copies) || SafeFile.IsLink(copies))
                return;
            foreach (var copy in Directory.GetDirectories(copies))
            {
                var owner = Path.GetFileName(copy).Split('-')[0];
                if (int.TryParse(owner, CultureInfo.InvariantCulture, out var process) && IsRunning(process))
                    continue;
                if (SafeFile.IsLink(copy))
                    File.Delete(copy);
                else
                    Directory.Delete(copy, recursive: true);
            }
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            // Another run may be deleting it at the same time; whatever is left goes with a later launch.
        }
    }

    private static bool IsRunning(int process)
    {
        try
        {
            using var running = Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static void CopyWhatCanBeRead(string from, string to)
    {
        if (!Directory.Exists(from))
            return;

        // Links are left out, and so is whatever lies behind them.
        var plain = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            AttributesToSkip = FileAttributes.ReparsePoint | FileAttributes.Hidden | FileAttributes.System,
        };
        foreach (var file in Directory.EnumerateFiles(from, "*", plain))
        {
            try
            {
                // Not File.Copy, which would keep a read-only file read-only.
                SafeFile.WriteBytes(Path.Combine(to, Path.GetRelativePath(from, file)), SafeFile.ReadBytes(file));
            }
            catch (Exception refusal) when (SafeFile.IsFileError(refusal))
            {
                // The game starts without it, as it does without a damaged one.
            }
        }
    }
}
