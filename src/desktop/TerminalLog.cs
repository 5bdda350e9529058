using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using Pellum.Engine;

namespace Pellum.Desktop;

/// <summary>
/// Copies what the game writes to the terminal into a log file in its data folder. A windowed program on Windows, or an
/// app opened from the Finder, has no terminal to read, so its warnings would otherwise go nowhere. There, the log takes
/// the terminal's place, so that what the runtime itself writes, such as a fatal error, reaches it too.
/// </summary>
public sealed partial class TerminalLog : IDisposable
{
    public const string FileName = "pellum.log";

    /// <summary>
    /// The log's name in the temporary folder, which every user of the machine shares: each has a log of their own, and
    /// nobody else's name can be taken for it.
    /// </summary>
    public static string TemporaryFileName { get; } =
        $"pellum-{string.Concat(Environment.UserName.Select(c => Path.GetInvalidFileNameChars().Contains(c) ? '_' : c))}.log";

    private readonly TextWriter output = Console.Out;
    private readonly TextWriter errors = Console.Error;
    private readonly StreamWriter file;
    private readonly Exception? refusal;

    private TerminalLog(
        StreamWriter file,
        string path,
        string? warning,
        Exception? refusal,
        bool takesTheTerminalsPlace
    )
    {
        this.file = file;
        FilePath = path;
        Warning = warning;
        this.refusal = refusal;
        if (takesTheTerminalsPlace && TakeTheTerminalsPlace(file))
        {
            Console.SetOut(TextWriter.Synchronized(Writer(Console.OpenStandardOutput())));
            Console.SetError(TextWriter.Synchronized(Writer(Console.OpenStandardError())));
            return;
        }
        Console.SetOut(TextWriter.Synchronized(new Tee(output, file)));
        Console.SetError(TextWriter.Synchronized(new Tee(errors, file)));
    }

    /// <summary>
    /// Whether what goes to standard error is lost: a Windows program started from the desktop has nowhere to write it,
    /// and a program started from a launcher, or an app from the Finder, writes it to /dev/null.
    /// </summary>
    public static bool IsUnread { get; } = FindWhetherUnread();

    /// <summary>Where the lines go, which is the temporary folder's when the data folder cannot be written.</summary>
    public string FilePath { get; }

    /// <summary>What to warn of once the game can: that the log's place in the data folder was taken by a link.</summary>
    public string? Warning { get; }

    /// <summary>Warns of <see cref="Warning"/>: a data folder with no room is told once, with the game's other writes.</summary>
    public void TellWarning()
    {
        if (Warning is null)
            return;
        if (refusal is null)
            Log.Warning(Warning);
        else
            NoRoom.Warn(Warning, refusal);
    }

    /// <summary>Starts a new log for this run in <paramref name="dataFolder"/>, or returns null if none can be written.</summary>
    /// <param name="isHeld">Whether the game holds the data folder, so that no other game writes a log there.</param>
    public static TerminalLog? Open(string dataFolder, bool isHeld = true) =>
        Open(dataFolder, Path.GetTempPath(), isHeld: isHeld);

    /// <param name="make">How the log's file is made new, which a test may have refuse to be written as a full disc does.</param>
    /// <param name="isHeld">Whether the game holds the data folder, so that no other game writes a log there.</param>
    internal static TerminalLog? Open(
        string dataFolder,
        string temporaryFolder,
        Func<string, Stream>? make = null,
        bool isHeld = true
    )
    {
        string? warning = null;
        Exception? refused = null;
        foreach (var folder in (string[])[dataFolder, temporaryFolder])
        {
            var path = Path.Combine(folder, folder == dataFolder ? FileName : TemporaryFileName);
            // A link where the log should be is not the game's to write through, nor to delete, and a folder or a pipe
            // there is no log. In the data folder it is set aside, as damaged saves are; the temporary folder is
            // everyone's, and its log is done without.
            if (DamagedFiles.IsInTheWay(path))
            {
                var what = SafeFile.IsLink(path)
                    ? "a link, which the game does not follow"
                    : "not a file of the game's";
                if (folder != dataFolder || SetAside(path) is not { } aside)
                    continue;
                warning = $"{path} was {what}. It is kept as {aside}.";
            }
            // A file of another user's at the player's name in the temporary folder is theirs, and stays, even for a
            // superuser, whom the folder would let remove it.
            if (folder != dataFolder && IsAnotherUsers(path))
                continue;
            // A game that could not lock the folder may be the second on it, and the log there the first one's.
            if (!isHeld && folder == dataFolder && IsWrittenByAnother(path))
            {
                warning =
                    $"{path} is the log of another game that plays on {dataFolder}, so this run's log is {Path.Combine(temporaryFolder, TemporaryFileName)}.";
                continue;
            }
            try
            {
                Directory.CreateDirectory(folder);
                // The last run's log goes, and this one is made new, so that nothing else can take its name meanwhile.
                File.Delete(path);
                var stream = (make ?? MakeNew)(path);
                try
                {
                    return Over(stream, path, warning, refused, IsUnread);
                }
                catch (Exception full) when (SafeFile.IsFileError(full))
                {
                    // A full disc makes the file but takes no line: the file was made for this run, and goes, so that
                    // no empty log stands where the player looks for one.
                    Discard(stream, path);
                    refused = full;
                    warning =
                        $"{path} cannot be written ({full.Message}), so this run's log is {Path.Combine(temporaryFolder, TemporaryFileName)}.";
                    throw;
                }
            }
            catch (Exception refusal) when (SafeFile.IsFileError(refusal))
            {
                // The next folder, or only the terminal.
            }
        }
        return null;
    }

    /// <summary>
    /// Whether the log's first line names a process that is still running, other than this one: a process that has ended
    /// writes no more, and one that reads as this one is an earlier run's, whose number this run was given again.
    /// </summary>
    private static bool IsWrittenByAnother(string path)
    {
        try
        {
            var first = Encoding.UTF8.GetString(SafeFile.ReadBytes(path)).Split('\n')[0];
            return ProcessPattern().Match(first) is { Success: true } found
                && int.TryParse(found.Groups[1].ValueSpan, CultureInfo.InvariantCulture, out var writer)
                && writer != Environment.ProcessId
                && Processes.IsRunning(writer);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            // No plain file of a sane size is any game's log.
            return false;
        }
    }

    /// <summary>Whether the entry at <paramref name="path"/> has an owner other than the player, where the system tells.</summary>
    private static bool IsAnotherUsers(string path) =>
        FileFacts.OwnerAndMode(path) is { Owner: var owner } && owner != FileFacts.Player;

    [GeneratedRegex(@", process (\d+)$")]
    private static partial Regex ProcessPattern();

    /// <summary>A file made new, which follows no link, and which only its user can read where the system tells users apart.</summary>
    internal static FileStream MakeNew(string path) =>
        new(
            path,
            OperatingSystem.IsWindows()
                ? new FileStreamOptions
                {
                    Mode = FileMode.CreateNew,
                    Access = FileAccess.Write,
                    Share = FileShare.Read,
                }
                : new FileStreamOptions
                {
                    Mode = FileMode.CreateNew,
                    Access = FileAccess.Write,
                    Share = FileShare.Read,
                    UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
                }
        );

    private static void Discard(Stream stream, string path)
    {
        try
        {
            stream.Dispose();
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            // What it held was refused already.
        }
        MadeFile.Delete(path);
    }

    /// <returns>The name that the link now has, or null if the disc refused to rename it.</returns>
    private static string? SetAside(string link)
    {
        try
        {
            return DamagedFiles.MoveAside(link);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            return null;
        }
    }

    /// <summary>A log that writes to <paramref name="stream"/>, which it owns.</summary>
    internal static TerminalLog Over(
        Stream stream,
        string path,
        string? warning = null,
        Exception? refusal = null,
        bool takesTheTerminalsPlace = false
    )
    {
        var file = Writer(stream);
        file.WriteLine(
            FormattableString.Invariant(
                $"Pellum {Application.Version} on {RuntimeInformation.OSDescription}, {Time.Clock.GetLocalNow():yyyy-MM-dd HH:mm:ss}, process {Environment.ProcessId}"
            )
        );
        return new TerminalLog(file, path, warning, refusal, takesTheTerminalsPlace);
    }

    // Every line reaches the disc at once, so that the log of a run that crashed is whole.
    private static StreamWriter Writer(Stream stream) => new(stream, new UTF8Encoding(false)) { AutoFlush = true };

    private static bool FindWhetherUnread()
    {
        try
        {
            if (OperatingSystem.IsWindows())
                return GetStdHandle(StandardError) is 0 or -1;
            if (OperatingSystem.IsLinux())
                return new FileInfo("/proc/self/fd/2").LinkTarget is null or "/dev/null";
            // The Finder opens an app with nothing to read what it writes, and there is no way to ask where it goes.
            return OperatingSystem.IsMacOS()
                && isatty(2) == 0
                && Environment.ProcessPath?.Contains(".app/Contents/MacOS/", StringComparison.Ordinal) == true;
        }
        catch (Exception unknown) when (SafeFile.IsFileError(unknown) || unknown is EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Has the process's standard output and error write to the log's file, after the lines it holds.</summary>
    private static bool TakeTheTerminalsPlace(StreamWriter file)
    {
        if (file.BaseStream is not FileStream { SafeFileHandle: var handle })
            return false;
        var raw = handle.DangerousGetHandle();
        if (OperatingSystem.IsWindows())
            // A handle that is written without an offset writes where the last write ended, after the header.
            return SetStdHandle(StandardOutput, raw) && SetStdHandle(StandardError, raw);

        // The file's writes so far named their offsets, which moved no shared position: the descriptors start at the end.
        var descriptor = (int)raw;
        return dup2(descriptor, 1) >= 0 && dup2(descriptor, 2) >= 0 && lseek(2, 0, SeekEnd) >= 0;
    }

    private const int StandardOutput = -11;
    private const int StandardError = -12;
    private const int SeekEnd = 2;

    [LibraryImport("kernel32")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, nint handle);

    [LibraryImport("libc")]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc")]
    private static partial long lseek(int descriptor, long offset, int whence);

    [LibraryImport("libc")]
    private static partial int isatty(int descriptor);

    /// <summary>Never throws: a disc that is full as the game ends costs at most the log's last lines.</summary>
    public void Dispose()
    {
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            file.Dispose();
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            // What the file has not taken was on the terminal too.
        }
    }

    /// <summary>Writes to the terminal and to the file, and keeps writing to the terminal if the file fails.</summary>
    private sealed class Tee(TextWriter terminal, StreamWriter file) : TextWriter
    {
        private bool fileFailed;

        public override Encoding Encoding => terminal.Encoding;

        public override void Write(char value)
        {
            terminal.Write(value);
            ToFile(file => file.Write(value));
        }

        public override void Write(string? value)
        {
            terminal.Write(value);
            ToFile(file => file.Write(value));
        }

        public override void WriteLine(string? value)
        {
            terminal.WriteLine(value);
            ToFile(file => file.WriteLine(value));
        }

        public override void Flush()
        {
            terminal.Flush();
            ToFile(file => file.Flush());
        }

        private void ToFile(Action<StreamWriter> write)
        {
            if (fileFailed)
                return;
            try
            {
                write(file);
            }
            catch (Exception refusal) when (SafeFile.IsFileError(refusal) || refusal is ObjectDisposedException)
            {
                // A full disc silences the log, never the game.
                fileFailed = true;
            }
        }
    }
}
