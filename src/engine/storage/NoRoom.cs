namespace Pellum.Engine;

/// <summary>
/// The one rule for what the disk's refusals mean to a player. A disk with no room, or a spent share of it, refuses
/// every part of the game alike, so the player hears of it once a run, however many parts meet it. Only a refused save
/// says that progress is not being saved: the other parts can do without their files while the saves still land.
/// </summary>
public static class NoRoom
{
    /// <summary>What the system answers where the user may not do what was asked.</summary>
    public const int NotPermitted = 1;

    /// <summary>What the system answers where the user may not use the file; some systems answer so for a lock held.</summary>
    public const int Denied = 13;

    /// <summary>
    /// What the system answers where the disk is mounted read-only: the folder cannot be written, but that is no want
    /// of room, and freeing room would not mend it.
    /// </summary>
    public const int ReadOnly = 30;

    // What the systems answer when a disk has no room, or the player's share of it is spent.
    private const int UnixNoSpace = 28;
    private const int LinuxOverQuota = 122;
    private const int MacOverQuota = 69;
    private const int WindowsDiskFull = 112;
    private const int WindowsHandleDiskFull = 39;

    /// <summary>What is said once the saves land again after a refusal.</summary>
    public const string SavedAgain = "Progress is being saved again.";

    private static readonly Lock Gate = new();
    private static readonly HashSet<string> Said = [];
    private static bool isTold;

    /// <summary>Whether the disk refused because it has no room for the write, rather than for this one file.</summary>
    public static bool Is(Exception refusal) =>
        refusal is IOException
        && (
            OperatingSystem.IsWindows()
                ? (refusal.HResult & 0xFFFF) is WindowsDiskFull or WindowsHandleDiskFull
                : refusal.HResult is UnixNoSpace or LinuxOverQuota or MacOverQuota
        );

    /// <summary>Why the disk refuses the game's progress, as a player can understand it.</summary>
    /// <param name="folder">The folder that the game was writing to.</param>
    public static string Describe(Exception refusal, string folder) =>
        Is(refusal) ? "The disk is full." : $"{folder} cannot be written.";

    /// <summary>What the player is told when progress cannot be saved.</summary>
    public static string Unsaved(string folder, Exception refusal) =>
        $"Progress is not being saved, because {folder} cannot be written: {refusal.Message} The game plays on, and saves again when it can.";

    /// <summary>
    /// Warns that progress is not being saved, for a save that the disk refused, whatever the refusal. Any part that
    /// meets a disk with no room after it only tells of it as information.
    /// </summary>
    public static void WarnUnsaved(string folder, Exception refusal)
    {
        lock (Gate)
            isTold = true;
        Log.Warning(Unsaved(folder, refusal));
    }

    /// <summary>
    /// Warns with <paramref name="line"/>, for a part that can do without its file, unless the refusal is the folder's
    /// having no room and the player has heard of that already this run: then the line is only information, said once.
    /// </summary>
    public static void Warn(string line, Exception refusal)
    {
        if (!Is(refusal))
        {
            Log.Warning(line);
            return;
        }
        bool isFirst;
        bool isNew = false;
        lock (Gate)
        {
            isFirst = !isTold;
            isTold = true;
            if (!isFirst)
                isNew = Said.Add(line);
        }
        if (isFirst)
            Log.Warning(line);
        else if (isNew)
            Log.Info(line);
    }

    /// <summary>Whether the line is one that this rule made information, which every log keeps.</summary>
    public static bool IsToldAsInformation(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info)
            return false;
        lock (Gate)
            return Said.Contains(entry.Message);
    }

    /// <summary>Progress is saved again after a refusal: that is said, and a later refusal is told again.</summary>
    public static void Regained()
    {
        lock (Gate)
        {
            Forget();
            Said.Add(SavedAgain);
        }
        Log.Info(SavedAgain);
    }

    internal static void Reset()
    {
        lock (Gate)
            Forget();
    }

    private static void Forget()
    {
        isTold = false;
        Said.Clear();
    }
}
