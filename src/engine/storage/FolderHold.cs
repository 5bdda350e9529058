using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Pellum.Engine;

/// <summary>
/// Keeps a second game off a data folder while one plays on it: two games on one folder would each save over what the
/// other won. The system lets go of the hold when the game ends, however it ends.
/// </summary>
/// <remarks>
/// Where the system locks folders, the folder itself is locked first, so that a launch that finds it taken has written
/// nothing there. A file of the game's own in the folder is locked besides, always: a network's file system may lock
/// files and no folder. Every game takes each of the two that its file system keeps, in the same order, and ends at the
/// first that another holds; so two games on one folder never both hold it, wherever either lock can be had at all.
/// </remarks>
internal sealed class FolderHold : IDisposable
{
    /// <summary>The file whose lock holds the folder. Nothing is ever written to it.</summary>
    public const string LockName = "pellum.lock";

    /// <summary>How often the lock's file is opened again, for damage in its place or a file set aside meanwhile.</summary>
    private const int MostTries = 4;

    /// <summary>
    /// How long a launch waits, at most, for a game that is ending to let go of the folder, or for one that plays on to
    /// answer the system at all, as one busy loading on a busy machine may not for seconds. Past this, it tells of it.
    /// </summary>
    internal static readonly TimeSpan EndingWait = TimeSpan.FromSeconds(30);

    /// <summary>
    /// How long a launch waits for the game that holds the folder where nothing tells whether it is ending, as where the
    /// system locks whole files: a game that plays on is told of after it.
    /// </summary>
    private static readonly TimeSpan UntoldWait = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How long a launch waits, at least, before it tells of a game that plays on: the system may not yet have handed a
    /// game just closed what the player did.
    /// </summary>
    internal static readonly TimeSpan ClosingWait = TimeSpan.FromSeconds(1);

    /// <summary>How often a launch that waits for a game that is ending tries the folder again.</summary>
    private static readonly TimeSpan WaitStep = TimeSpan.FromMilliseconds(40);

    /// <summary>How often a game that plays on shows a launch that it still answers.</summary>
    private static readonly TimeSpan AnswerStep = TimeSpan.FromMilliseconds(200);

    private readonly IDisposable?[] held;

    /// <summary>Tells a launch that finds the folder held that this game is ending.</summary>
    private readonly Action ending;

    /// <summary>Shows a launch that finds the folder held that this game still answers, with the side to turn to.</summary>
    private readonly Action<int> answer;

    private int side = 2;
    private long answered;

    private FolderHold(
        IReadOnlyList<string> warnings,
        Action? ending,
        Action<int>? answer,
        params IDisposable?[] held
    ) =>
        (Warnings, this.ending, this.answer, this.held) = (warnings, ending ?? (() => { }), answer ?? (_ => { }), held);

    /// <summary>What the log is to be told: damage set aside at the lock's name, or a folder that nothing holds.</summary>
    public IReadOnlyList<string> Warnings { get; }

    /// <summary>Whether a lock keeps other games off the folder: where none could be had, another may play on it.</summary>
    public bool IsHeld => held.Any(one => one is not null);

    /// <summary>
    /// Holds the folder. A game that holds it and is ending, as one just closed, is waited for until it lets go; so is one
    /// that plays on and has not answered the system since, which may not yet have heard that it was closed. One that
    /// plays on and answers is told of within a second or so.
    /// </summary>
    /// <param name="locks">How the folder and its lock's file are locked, which a test may have fail.</param>
    /// <param name="endingWait">How long to wait, at most, for a game that is ending or does not answer; by default
    /// <see cref="EndingWait"/>.</param>
    /// <exception cref="DataFolderInUseException">Another game holds the folder.</exception>
    public static FolderHold Take(string folder, FolderLocks? locks = null, TimeSpan? endingWait = null)
    {
        locks ??= FolderLocks.System;
        var patience = endingWait ?? EndingWait;
        var waited = Stopwatch.StartNew();
        using var holder = new HolderWatch(folder, locks);
        while (true)
        {
            try
            {
                return TakeNow(folder, locks);
            }
            catch (DataFolderInUseException) when (waited.Elapsed < patience && holder.MayLetGo(waited.Elapsed))
            {
                Thread.Sleep(WaitStep);
            }
        }
    }

    /// <summary>
    /// Tells a launch that finds the folder held that this game is ending, so that it waits for the folder rather than
    /// tell the player of a game already running. The folder stays held until the hold is disposed. Any thread may call
    /// it, and more than once.
    /// </summary>
    public void MarkEnding() => ending();

    /// <summary>
    /// Shows a launch that finds the folder held that this game still answers the system, having taken in all that it
    /// was handed: called after each look at what the player did. It changes something a few times a second at most.
    /// </summary>
    public void Answer()
    {
        if (Stopwatch.GetElapsedTime(answered) < AnswerStep)
            return;
        answered = Stopwatch.GetTimestamp();
        side = 3 - side;
        answer(side);
    }

    public void Dispose()
    {
        foreach (var one in held)
            one?.Dispose();
    }

    private static FolderHold TakeNow(string folder, FolderLocks locks)
    {
        try
        {
            // A first launch makes the folder; one that finds it already there changes nothing by making it again.
            if (!Directory.Exists(folder))
                Directory.CreateDirectory(folder);
            return OperatingSystem.IsWindows() ? TakeByName(folder) : TakeByLocks(folder, locks);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            // A folder that cannot be had is played on a copy, which no other game shares.
            return new([], null, null);
        }
    }

    /// <summary>
    /// What a launch that finds the folder held tells of the game that holds it, look after look: whether it is ending,
    /// and whether it has answered the system twice since the launch first looked, when any close that the player asked
    /// for before the launch would have reached it.
    /// </summary>
    private sealed class HolderWatch(string folder, FolderLocks locks) : IDisposable
    {
        /// <summary>Set where the holder's answers are seen on Windows, as signals that each look takes in.</summary>
        private EventWaitHandle? signals;

        private bool looked;

        /// <summary>The side that the holder was last seen to have turned to, 1 or 2; 0 before any.</summary>
        private int lastSide;

        private int answers;

        /// <summary>Whether a launch that has waited so long waits on for the holder to let go.</summary>
        public bool MayLetGo(TimeSpan waited) =>
            Look() switch
            {
                Holder.Ending => true,
                Holder.Untold => waited < UntoldWait,
                _ => waited < ClosingWait || answers < 2,
            };

        public void Dispose() => signals?.Dispose();

        /// <remarks>
        /// The answer is looked at before the mark of an ending: a game marks itself ending before it answers, so one
        /// that answers and is then still seen to play on was not ending as it answered.
        /// </remarks>
        private Holder Look()
        {
            if (OperatingSystem.IsWindows())
            {
                // A signal from before the first look tells nothing. A holder without the signals answers no launch.
                if (signals is not null || EventWaitHandle.TryOpenExisting(NameOf(folder) + AnswerSuffix, out signals))
                    answers += signals.WaitOne(0) && looked ? 1 : 0;
                else
                    answers = 2;
                looked = true;
                if (!Mutex.TryOpenExisting(NameOf(folder) + PlayingSuffix, out var playing))
                    return Holder.Ending;
                playing.Dispose();
                return Holder.Playing;
            }
            var descriptor = SafeFile.Native.open(Path.Combine(folder, LockName), ReadingFlags);
            if (descriptor < 0)
                return Holder.Untold;
            using var read = new SafeFileHandle(descriptor, ownsHandle: true);
            if (!FileFacts.IsPlain(read))
                return Holder.Untold;
            var seen = locks.Answered(read);
            // A moment of both sides is no turn, nor is the first side seen.
            if (seen is 1 or 2 && seen != lastSide)
                (answers, lastSide) = (lastSide == 0 ? answers : answers + 1, seen);
            if (locks.Playing(read))
                return Holder.Playing;
            // Where the holder's sides can be seen, the first byte let go is an ending game; elsewhere nothing tells.
            return seen != 0 ? Holder.Ending : Holder.Untold;
        }
    }

    private enum Holder
    {
        /// <summary>Plays on, as far as the launch can tell.</summary>
        Playing,

        /// <summary>Ending, and about to let go.</summary>
        Ending,

        /// <summary>Nothing tells whether it is ending.</summary>
        Untold,
    }

    /// <summary>
    /// Windows does not lock folders, but names a lock for all the user's programs to see; and a second, which stands while
    /// the game plays on, and goes as it ends.
    /// </summary>
    private static FolderHold TakeByName(string folder)
    {
        var name = NameOf(folder);
        var held = new Mutex(initiallyOwned: true, name, out var isNew);
        if (!isNew)
        {
            held.Dispose();
            throw new DataFolderInUseException(folder);
        }
        var playing = new Mutex(initiallyOwned: false, name + PlayingSuffix);
        var signals = new EventWaitHandle(false, EventResetMode.AutoReset, name + AnswerSuffix);
        return new([], playing.Dispose, _ => signals.Set(), held, playing, signals);
    }

    private static string NameOf(string folder)
    {
        var path = Encoding.UTF8.GetBytes(Path.GetFullPath(folder).TrimEnd('\\', '/').ToUpperInvariant());
        return $"Local\\Pellum-{Convert.ToHexString(SHA256.HashData(path))}";
    }

    private const string PlayingSuffix = "-playing";
    private const string AnswerSuffix = "-answers";

    private static FolderHold TakeByLocks(string folder, FolderLocks locks)
    {
        List<string> refused = [];
        var onFolder = LockFolder(folder, locks, refused);
        List<string> warnings = [];
        SafeFileHandle? onFile;
        InTheWay? inTheWay;
        try
        {
            onFile = LockFile(folder, locks, warnings, refused, out inTheWay);
        }
        catch (DataFolderInUseException)
        {
            onFolder?.Dispose();
            throw;
        }
        if (onFolder is null && onFile is null)
            warnings.Add(
                inTheWay is var (what, refusal)
                    ? $"{what}, so nothing stops a second game from playing on {folder} at the same time.{refusal}"
                : refused.Count > 0
                    ? $"The system refused to lock {string.Join(" and ", refused)}, so nothing stops a second game from playing on {folder} at the same time."
                : $"This folder's file system keeps no locks, so nothing stops a second game from playing on {folder} at the same time."
            );
        else if (onFile is null && inTheWay is (var what, { } refusal))
            warnings.Add($"{what}.{refusal}");
        return onFile is null
            ? new(warnings, null, null, onFolder)
            : new(warnings, () => locks.Ending(onFile), turn => locks.Answer(onFile, turn), onFolder, onFile);
    }

    /// <summary>What kept the lock's file from being locked at all, which is no file system that keeps no locks.</summary>
    /// <param name="What">The file and what is wrong with it, to begin a warning.</param>
    /// <param name="Refusal">Why it could not be set aside, to end the warning; null where nothing was to be set aside.</param>
    private readonly record struct InTheWay(string What, string? Refusal);

    /// <summary>The folder as its name leads to it, so that a second name for the same folder finds the same lock.</summary>
    /// <param name="refused">Told of the lock where the system refuses it, as a security policy may.</param>
    private static SafeFileHandle? LockFolder(string folder, FolderLocks locks, List<string> refused)
    {
        var descriptor = SafeFile.Native.open(folder, ReadOnly | CloseForPrograms);
        return descriptor < 0 ? null : Locked(new(descriptor, ownsHandle: true), locks.Folder, folder, folder, refused);
    }

    /// <summary>
    /// The lock's file, open to be written, as a network's file system asks of a file that it locks. It is the game's
    /// own, so whatever else stands at its name is set aside, and so is a file that this user may not write, such as one
    /// left by a game run as another user. It stays when the game ends: deleted, it could be made anew and locked by a
    /// second game while a third still held the old one.
    /// </summary>
    /// <param name="refused">Told of the lock where the system refuses it, as a security policy may.</param>
    /// <param name="inTheWay">Set where the file could be neither had nor set aside, or not made at all.</param>
    private static SafeFileHandle? LockFile(
        string folder,
        FolderLocks locks,
        List<string> warnings,
        List<string> refused,
        out InTheWay? inTheWay
    )
    {
        var path = Path.Combine(folder, LockName);
        inTheWay = null;
        for (var tries = 0; tries < MostTries; tries++)
        {
            var descriptor = SafeFile.Native.open(path, LockingFlags);
            if (descriptor < 0)
            {
                var error = Marshal.GetLastPInvokeError();
                if (error == SafeFile.Native.NoEntry)
                {
                    if (Make(path) is not { } failure)
                        continue;
                    inTheWay = new($"{path} could not be made ({failure})", null);
                    return null;
                }
                if (!IsDamage(error) && !IsRefusal(error))
                {
                    inTheWay = new($"{path} could not be opened ({Marshal.GetPInvokeErrorMessage(error)})", null);
                    return null;
                }
                // What could not be set aside before is still there, and not a file that another game made meanwhile.
                if (inTheWay is not null)
                    return null;
                inTheWay = IsDamage(error)
                    ? SetAside(path, NotOwn, warnings)
                    : SetAsideUnwritable(folder, path, error, locks, warnings);
                continue;
            }
            var held = new SafeFileHandle(descriptor, ownsHandle: true);
            if (!FileFacts.IsPlain(held))
            {
                held.Dispose();
                if (inTheWay is not null)
                    return null;
                inTheWay = SetAside(path, NotOwn, warnings);
                continue;
            }
            if (Locked(held, locks.File, folder, path, refused) is null)
                return null;
            // Another game may have set the file aside since it was opened here, and locked a new one in its place.
            if (!FileFacts.IsAt(held, path))
            {
                held.Dispose();
                continue;
            }
            // A file with a second name is shared with whatever holds that name. It is set aside only once it is
            // locked, when no other game can hold it; where it cannot be, it holds the folder as well as any.
            if (FileFacts.Names(held) > 1)
            {
                if (SetAside(path, NotOwn, warnings) is not { } stuck)
                {
                    held.Dispose();
                    continue;
                }
                warnings.Add($"{stuck.What}.{stuck.Refusal}");
            }
            inTheWay = null;
            return held;
        }
        return null;
    }

    private const string NotOwn = "was not the game's own file";

    /// <summary>
    /// A file that this user may not write may yet be held by a game of the user who may: it is set aside only where it
    /// can be read and no game holds it, or where it cannot even be read, when nothing can tell.
    /// </summary>
    /// <exception cref="DataFolderInUseException">Another game holds the file.</exception>
    private static InTheWay? SetAsideUnwritable(
        string folder,
        string path,
        int error,
        FolderLocks locks,
        List<string> warnings
    )
    {
        var why =
            FileFacts.OwnerAndMode(path) is var (owner, _) && owner != FileFacts.Player
                ? "it belongs to another user"
                : Marshal.GetPInvokeErrorMessage(error);
        var descriptor = SafeFile.Native.open(path, ReadingFlags);
        using var read = descriptor < 0 ? null : new SafeFileHandle(descriptor, ownsHandle: true);
        if (read is not null && FileFacts.IsPlain(read))
        {
            if (locks.Shared(read) == FolderLocks.Taken)
                throw new DataFolderInUseException(folder);
            // Another game may have set it aside meanwhile, and made its own in its place.
            if (!FileFacts.IsAt(read, path))
                return null;
        }
        return SetAside(path, $"could not be opened to be written ({why})", warnings);
    }

    /// <returns>The handle, holding its lock; null, and the handle closed, where the file system would not lock it.</returns>
    /// <param name="path">The folder or file that the handle opens, as <paramref name="refused"/> names it.</param>
    /// <param name="refused">Told of the lock, with the system's words, where the system refuses it.</param>
    /// <exception cref="DataFolderInUseException">Another game holds the lock.</exception>
    private static SafeFileHandle? Locked(
        SafeFileHandle held,
        Func<SafeFileHandle, int> take,
        string folder,
        string path,
        List<string> refused
    )
    {
        var error = take(held);
        if (error == 0)
            return held;
        held.Dispose();
        if (error == FolderLocks.Taken)
            throw new DataFolderInUseException(folder);
        // Neither a file system that keeps no locks nor a policy that forbids them can tell, and the game plays as
        // before there; but a refusal is no lack of locks, and is told as what it is.
        if (IsRefusal(error))
            refused.Add($"{path} ({Marshal.GetPInvokeErrorMessage(error)})");
        return null;
    }

    /// <returns>Null where another game made the file meanwhile, or why it could not be made.</returns>
    private static string? Make(string path)
    {
        try
        {
            new FileStream(
                path,
                FileMode.CreateNew,
                FileAccess.Write,
                FileShare.ReadWrite | FileShare.Delete
            ).Dispose();
            return null;
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            return Path.Exists(path) || SafeFile.IsLink(path) ? null : refusal.Message;
        }
    }

    /// <summary>What opening the lock's file answers for a link, a folder or a socket at its name.</summary>
    private static bool IsDamage(int error) =>
        SafeFile.Native.IsLinkRefusal(error) || error is IsAFolder or NoSuchDevice || error == SocketRefusal;

    /// <summary>What opening a file to be written answers where this user may not write it, or nobody may.</summary>
    private static bool IsRefusal(int error) => error is NoRoom.Denied or NoRoom.NotPermitted or NoRoom.ReadOnly;

    /// <returns>Null where the name is free now; otherwise what stands in the way, and why it stayed.</returns>
    private static InTheWay? SetAside(string path, string what, List<string> warnings)
    {
        var kept = DamagedFiles.SetAside(path);
        if (Path.Exists(path) || SafeFile.IsLink(path))
            return new($"{path} {what}, and could not be set aside", kept);
        warnings.Add($"{path} {what}, so it is made anew.{kept}");
        return null;
    }

    private const int ReadOnly = 0;
    private const int ReadWrite = 2;
    private const int IsAFolder = 21;
    private const int NoSuchDevice = 6;

    /// <summary>What opening a socket answers: ENXIO on Linux, EOPNOTSUPP on macOS and FreeBSD.</summary>
    private static readonly int SocketRefusal =
        OperatingSystem.IsLinux() ? NoSuchDevice
        : OperatingSystem.IsMacOS() ? 102
        : 45;

    /// <summary>A program that the game starts, such as a browser, must not keep the hold after the game has ended.</summary>
    private static readonly int CloseForPrograms =
        OperatingSystem.IsLinux() ? 0x80000
        : OperatingSystem.IsMacOS() ? 0x1000000
        : 0x100000;

    /// <summary>
    /// As a file is opened to be read: without following a link or waiting for a pipe, and closed for programs. A device
    /// at the name never becomes the game's terminal.
    /// </summary>
    private static readonly int ReadingFlags =
        SafeFile.Native.ReadingFlags
        | (
            OperatingSystem.IsLinux() ? 0x100
            : OperatingSystem.IsMacOS() ? 0x20000
            : 0x8000
        );

    /// <summary>To read and write, and otherwise as <see cref="ReadingFlags"/>.</summary>
    private static readonly int LockingFlags = ReadingFlags | ReadWrite;
}

/// <summary>Another game plays on the data folder, so this one does not start.</summary>
public sealed class DataFolderInUseException(string folder) : Exception($"Pellum is already running on {folder}.")
{
    public string Folder { get; } = folder;
}
