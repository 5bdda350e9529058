using System.Runtime.InteropServices;
using System.Text;
using Pellum.Engine;

namespace Pellum.Desktop;

/// <summary>
/// Copies what the game writes to the terminal into a log file in its data folder. A windowed program on Windows, or an
/// app opened from the Finder, has no terminal to read, so its warnings would otherwise go nowhere.
/// </summary>
public sealed class TerminalLog : IDisposable
{
    public const string FileName = "pellum.log";

    private readonly TextWriter output = Console.Out;
    private readonly TextWriter errors = Console.Error;
    private readonly StreamWriter file;

    private TerminalLog(StreamWriter file, string path)
    {
        this.file = file;
        FilePath = path;
        Console.SetOut(TextWriter.Synchronized(new Tee(output, file)));
        Console.SetError(TextWriter.Synchronized(new Tee(errors, file)));
    }

    /// <summary>Where the lines go, which is the temporary folder's when the data folder cannot be written.</summary>
    public string FilePath { get; }

    /// <summary>Starts a new log for this run in <paramref name="dataFolder"/>, or returns null if none can be written.</summary>
    public static TerminalLog? Open(string dataFolder)
    {
        foreach (var folder in (string[])[dataFolder, Path.GetTempPath()])
        {
            var path = Path.Combine(folder, FileName);
            try
            {
                Directory.CreateDirectory(folder);
                var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
                // Every line reaches the disc at once, so that the log of a run that crashed is whole.
                var file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
                file.WriteLine(
                    FormattableString.Invariant(
                        $"Pellum {Application.Version} on {RuntimeInformation.OSDescription}, {Time.Clock.GetLocalNow():yyyy-MM-dd HH:mm:ss}"
                    )
                );
                return new TerminalLog(file, path);
            }
            catch (Exception refusal) when (SafeFile.IsFileError(refusal))
            {
                // The next folder, or only the terminal.
            }
        }
        return null;
    }

    public void Dispose()
    {
        Console.SetOut(output);
        Console.SetError(errors);
        file.Dispose();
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
