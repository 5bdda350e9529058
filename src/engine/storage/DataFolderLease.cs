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

    /// <summary>Where the copies go, in the system's temporary folder, each named after the process that made it.</summary>
    private static readonly string Copies = Path.Combine(Path.GetTempPath(), "pellum-copies");

    public DataFolderLease(string wanted)
    {
        Folder = wanted;
        RemoveCopiesLeftBehind();
        try
        {
            Directory.CreateDirectory(wanted);
            foreach (var folder in (string[])[wanted, .. Directory.GetDirectories(wanted)])
                File.Create(Path.Combine(folder, ProbeName), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            Warning = $"Progress will not be saved, because {wanted} cannot be written: {refusal.Message}";
            Folder = Directory
                .CreateDirectory(Copies)
                .CreateSubdirectory(FormattableString.Invariant($"{Environment.ProcessId}-{Guid.NewGuid():N}"))
                .FullName;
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

    /// <summary>A run that was killed could not delete its copy, so the next one does.</summary>
    private static void RemoveCopiesLeftBehind()
    {
        try
        {
            if (!Directory.Exists(Copies))
                return;
            foreach (var copy in Directory.GetDirectories(Copies))
            {
                var owner = Path.GetFileName(copy).Split('-')[0];
                if (!int.TryParse(owner, CultureInfo.InvariantCulture, out var process) || !IsRunning(process))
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
