using System.Runtime;
using Pellum.Engine;

namespace Pellum.Desktop;

/// <summary>
/// Has an idle core compile what the last launch needed, while this one is still opening its window. The runtime reads
/// its record of the last launch from a file and writes this launch's over it, through whatever stands at the name; so
/// it is given a file made new for this run, which takes the record's name once the runtime has written it whole.
/// Only the player's own folder keeps the record, once its lease has found it sound.
/// </summary>
internal sealed class LaunchProfile : IDisposable
{
    public const string FileName = "launch.profile";

    private readonly string? recording;
    private readonly string? kept;

    private LaunchProfile(string? recording, string? kept) => (this.recording, this.kept) = (recording, kept);

    public static LaunchProfile Start(DataFolderLease data) =>
        Start(data, path => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None));

    /// <param name="make">How the file is made new, which a test may have refuse to be written as a full disk does.</param>
    internal static LaunchProfile Start(DataFolderLease data, Func<string, Stream> make)
    {
        if (data.Warning is not null)
            return new(null, null);
        string? made = null;
        try
        {
            var cache = Directory.CreateDirectory(Path.Combine(data.Folder, "cache")).FullName;
            var kept = Path.Combine(cache, FileName);
            var recording = kept + SafeFile.TemporarySuffix;
            if (File.Exists(recording) || SafeFile.IsLink(recording))
                File.Delete(recording);
            using (var file = make(recording))
            {
                made = recording;
                file.Write(LastRecord(kept));
            }
            ProfileOptimization.SetProfileRoot(cache);
            ProfileOptimization.StartProfile(Path.GetFileName(recording));
            return new(recording, kept);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            // The game only starts a little slower. What a full disk took of the copy goes, to leave the room to the saves.
            if (made is not null)
                MadeFile.Delete(made);
            return new(null, null);
        }
    }

    /// <summary>The runtime writes its record now, and the record takes its name.</summary>
    public void Dispose()
    {
        if (recording is null || kept is null)
            return;
        ProfileOptimization.StartProfile(null);
        try
        {
            if (new FileInfo(recording).Length > 0)
                File.Move(recording, kept, overwrite: true);
            else
                File.Delete(recording);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            // The next launch begins a record of its own.
        }
    }

    /// <summary>A record that is missing, or no plain file, is as good as none.</summary>
    private static byte[] LastRecord(string kept)
    {
        try
        {
            return SafeFile.ReadBytes(kept);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            return [];
        }
    }
}
