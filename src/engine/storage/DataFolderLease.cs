using System.Globalization;

namespace Pellum.Engine;

/// <summary>
/// The data folder for one run, which no other game plays on meanwhile. When the player's own cannot be written, the
/// game runs on a temporary copy of it: it plays as ever, and only what is achieved in this run is lost.
/// </summary>
public sealed class DataFolderLease : IDisposable
{
    private const string ProbeName = "probe" + SafeFile.TemporarySuffix;

    /// <summary>Only the player may look into the copies' folder, or change it.</summary>
    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string copies;
    private readonly FolderHold hold;

    /// <summary>The copy that this run plays on, which it deletes on the way out; null on the player's own folder.</summary>
    private readonly string? copy;

    /// <summary>What keeps this run from writing to the player's folder, where no copy of it could be made.</summary>
    private readonly IDisposable? heldBack;

    public DataFolderLease(string wanted)
        : this(wanted, Path.Combine(Path.GetTempPath(), "pellum-copies")) { }

    /// <param name="wanted">The player's data folder.</param>
    /// <param name="copies">Where the copies go, each named after the process that made it.</param>
    /// <param name="locks">How the folder is locked, which a test may have fail as a network's file system does.</param>
    /// <param name="endingWait">How long to wait, at most, for a game on the folder that is ending or does not answer.</param>
    /// <exception cref="DataFolderInUseException">Another game plays on the folder; nothing has been touched.</exception>
    internal DataFolderLease(string wanted, string copies, FolderLocks? locks = null, TimeSpan? endingWait = null)
    {
        hold = FolderHold.Take(wanted, locks, endingWait);
        this.copies = copies;
        Folder = wanted;
        RemoveCopiesLeftBehind();
        try
        {
            DataFolders.Make(wanted);
            RefuseLinkedFolders(wanted);
            foreach (var folder in (string[])[wanted, .. Folders(wanted)])
                Probe(folder);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            Refusal = NoRoom.Describe(refusal, wanted);
            var (made, failure) = MakeCopyFolder();
            if (made is not null)
            {
                Warning = $"Progress will not be saved, because {wanted} cannot be written: {refusal.Message}";
                Folder = copy = made;
                CopyWhatCanBeRead(wanted, made);
            }
            else
            {
                // The player's progress is still read where it is, and nothing of this run is written there.
                Warning =
                    $"Progress will not be saved, because {wanted} cannot be written ({refusal.Message}), nor a copy of it made in {Path.GetDirectoryName(copies)} ({failure}). The game plays on without saving.";
                heldBack = SafeFile.HoldBack(wanted);
            }
        }
    }

    public string Folder { get; }

    /// <summary>What to write in the log when nothing of this run can be saved; otherwise null.</summary>
    public string? Warning { get; }

    /// <summary>What to write in the log of the hold on the player's folder, which costs no progress.</summary>
    public IReadOnlyList<string> HoldWarnings => hold.Warnings;

    /// <summary>Whether no other game can play on the player's folder meanwhile; where not, one may already.</summary>
    public bool IsHeld => hold.IsHeld;

    /// <summary>Why the player's folder cannot be written, in a player's words, when nothing of this run is saved.</summary>
    public string? Refusal { get; }

    /// <summary>
    /// Tells a launch on the player's folder that this game is ending: it waits for the folder rather than tell of a game
    /// already running. The folder stays this game's until the lease is disposed. Any thread may call it.
    /// </summary>
    public void MarkEnding() => hold.MarkEnding();

    /// <summary>
    /// Shows a launch on the player's folder that this game still answers the system, after each look at what the player
    /// did: until it has, a launch waits, as for a game that may be ending.
    /// </summary>
    public void Answer() => hold.Answer();

    /// <summary>The copy goes, and so does the copies' folder once it holds no other; then another game may start.</summary>
    public void Dispose()
    {
        try
        {
            if (copy is not null && IsPrivate(Path.GetDirectoryName(copy) == copies ? copies : copy))
                Directory.Delete(copy, recursive: true);
            RemoveIfEmpty();
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            // The next launch deletes what is left.
        }
        heldBack?.Dispose();
        hold.Dispose();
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

    /// <returns>The copy's folder, or null and why none could be made.</returns>
    private (string? Folder, string? Failure) MakeCopyFolder()
    {
        var name = FormattableString.Invariant($"{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            if (TakeCopiesFolder())
            {
                var made = MakePrivateFolder(Path.Combine(copies, name));
                // Checked again now that it holds the copy, in case another put a folder of its own in its place.
                if (IsPrivate(copies))
                    return (made, null);
                Directory.Delete(made);
            }
            // A copies' folder that is not the player's alone is left alone: this copy gets a private folder of its own.
            return (Directory.CreateTempSubdirectory($"pellum-copy-{name}-").FullName, null);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            return (null, refusal.Message);
        }
    }

    /// <summary>Makes the copies' folder when it is missing, and tells whether it is the player's own.</summary>
    private bool TakeCopiesFolder()
    {
        if (SafeFile.IsLink(copies) || File.Exists(copies))
            return false;
        if (!Directory.Exists(copies))
            MakePrivateFolder(copies);
        return IsOwnCopiesFolder();
    }

    /// <summary>
    /// Whether the copies' folder is the player's own: owned by them and closed to everyone else. One that an earlier game
    /// made open to be read by others is closed now; one that another user owns, or may write, is not the game's.
    /// </summary>
    private bool IsOwnCopiesFolder()
    {
        if (
            !OperatingSystem.IsWindows()
            && !SafeFile.IsLink(copies)
            && FileFacts.OwnerAndMode(copies) is var (owner, mode)
            && owner == FileFacts.Player
            && (mode & (UnixFileMode.GroupWrite | UnixFileMode.OtherWrite)) == 0
            && (mode & FileFacts.OthersBits) != 0
        )
            File.SetUnixFileMode(copies, Private);
        return IsPrivate(copies);
    }

    private static string MakePrivateFolder(string path) =>
        OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(path).FullName
            : Directory.CreateDirectory(path, Private).FullName;

    /// <summary>
    /// Whether the folder is itself, no link, and nobody's but the player's. Windows keeps a temporary folder for each
    /// user; a system that cannot say who owns a folder has none that is private.
    /// </summary>
    private static bool IsPrivate(string folder) =>
        !SafeFile.IsLink(folder)
        && Directory.Exists(folder)
        && (
            OperatingSystem.IsWindows()
            || FileFacts.OwnerAndMode(folder) is var (owner, mode)
                && owner == FileFacts.Player
                && (mode & FileFacts.OthersBits) == 0
        );

    /// <summary>
    /// The copies' folder holds only what running games use: a run that was killed could not delete its copy, so the
    /// next one does, and whatever else is there goes too. Only the player's own folder is cleaned, never one that
    /// another user could have filled, nor one that a link leads to.
    /// </summary>
    private void RemoveCopiesLeftBehind()
    {
        try
        {
            if (!Directory.Exists(copies) || !IsOwnCopiesFolder())
                return;
            foreach (var entry in Directory.GetFileSystemEntries(copies))
            {
                var isFolder = Directory.Exists(entry) && !SafeFile.IsLink(entry);
                var owner = Path.GetFileName(entry).Split('-')[0];
                if (
                    isFolder
                    && int.TryParse(owner, CultureInfo.InvariantCulture, out var process)
                    && Processes.IsRunning(process)
                )
                    continue;
                if (isFolder)
                    Directory.Delete(entry, recursive: true);
                else
                    File.Delete(entry);
            }
            RemoveIfEmpty();
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            // Another run may be deleting it at the same time; whatever is left goes with a later launch.
        }
    }

    private void RemoveIfEmpty()
    {
        if (IsPrivate(copies) && !Directory.EnumerateFileSystemEntries(copies).Any())
            Directory.Delete(copies);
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
