namespace Pellum.Engine;

/// <summary>
/// Tells the player once a run that the data folder has no room for the game's writes, however many parts of the game
/// meet it. A full disk, a read-only one and a spent quota are the same to a player: a folder that cannot be written.
/// </summary>
public static class NoRoom
{
    // What the systems answer when a disk has no room, is mounted read-only, or the player's share of it is spent.
    private const int UnixNoSpace = 28;
    private const int UnixReadOnly = 30;
    private const int LinuxOverQuota = 122;
    private const int MacOverQuota = 69;
    private const int WindowsDiskFull = 112;
    private const int WindowsHandleDiskFull = 39;

    private static readonly Lock Gate = new();
    private static readonly HashSet<string> Said = [];
    private static bool isTold;

    /// <summary>Whether the disk refused because it has no room for the write, rather than for this one file.</summary>
    public static bool Is(Exception refusal) =>
        refusal is IOException
        && (
            OperatingSystem.IsWindows()
                ? (refusal.HResult & 0xFFFF) is WindowsDiskFull or WindowsHandleDiskFull
                : refusal.HResult is UnixNoSpace or UnixReadOnly or LinuxOverQuota or MacOverQuota
        );

    /// <summary>What the player is told when progress cannot be saved.</summary>
    public static string Unsaved(string folder, Exception refusal) =>
        $"Progress is not being saved, because {folder} cannot be written: {refusal.Message} The game plays on, and saves again when it can.";

    /// <summary>Warns that progress is not being saved, once a run if the folder has no room.</summary>
    public static void WarnUnsaved(string folder, Exception refusal)
    {
        var line = Unsaved(folder, refusal);
        Tell(line, refusal, line);
    }

    /// <summary>
    /// Warns with <paramref name="line"/>, unless the refusal is the folder's having no room: then the first of them
    /// this run warns that progress is not being saved, and each line is only information, said once.
    /// </summary>
    public static void Warn(string line, Exception refusal) => Tell(line, refusal, null);

    private static void Tell(string line, Exception refusal, string? unsaved)
    {
        if (!Is(refusal))
        {
            Log.Warning(line);
            return;
        }
        string? warning = null;
        bool isNew;
        lock (Gate)
        {
            if (!isTold)
                warning = unsaved ?? Unsaved(GameHost.IsRunning ? Paths.Data : Paths.UserData, refusal);
            isTold = true;
            isNew = Said.Add(line);
        }
        if (warning is not null)
            Log.Warning(warning);
        if (isNew && warning != line)
            Log.Info(line);
    }

    /// <summary>Whether the line is one that a refusal for want of room made information, which every log keeps.</summary>
    public static bool IsToldAsInformation(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info)
            return false;
        lock (Gate)
            return Said.Contains(entry.Message);
    }

    /// <summary>Progress is saved again: a later refusal is told again.</summary>
    public static void Regained()
    {
        lock (Gate)
        {
            isTold = false;
            Said.Clear();
        }
    }

    internal static void Reset() => Regained();
}
