using Newtonsoft.Json;
using Pellum.Engine;

namespace Orvel.CrashAnalytics;

/// <summary>The report files that wait to be sent. No trouble with the disk ever leaves it as an exception.</summary>
internal sealed class CrashReportFolder
{
    private const string Prefix = "CrashReport-";

    private readonly string directory;
    private List<string> newestFirst = [];

    public CrashReportFolder(string directory)
    {
        this.directory = directory;
        Attempt(
            "listed",
            () =>
            {
                Directory.CreateDirectory(directory);
                newestFirst =
                [
                    .. Directory.GetFiles(directory, $"{Prefix}*.json").OrderDescending(StringComparer.Ordinal),
                ];
            }
        );
    }

    public int Count => newestFirst.Count;

    /// <summary>Writes a report under a fresh name and returns its path; null if that failed.</summary>
    public string? Save(CrashReportDto report)
    {
        var path = Path.Combine(
            directory,
            FormattableString.Invariant($"{Prefix}{Time.Clock.GetLocalNow():yyyyMMddHHmm}{Guid.NewGuid()}.json")
        );
        if (!Attempt("saved", () => SafeFile.WriteText(path, Json.Serialize(report, indented: true))))
            return null;
        newestFirst.Insert(0, path);
        return path;
    }

    /// <summary>Passes over files that are empty or cannot be read now, and deletes those that are not reports.</summary>
    public (string Path, CrashReportDto Report)? ReadNewest()
    {
        while (newestFirst is [var path, ..])
        {
            var text = "";
            Attempt("read", () => text = SafeFile.ReadText(path));
            if (text.Length == 0)
                newestFirst.RemoveAt(0);
            else if (Parse(text) is { } report)
                return (path, report);
            else
                Delete(path);
        }
        return null;
    }

    public void Delete(string path)
    {
        newestFirst.Remove(path);
        Attempt("deleted", () => File.Delete(path));
    }

    private static CrashReportDto? Parse(string text)
    {
        try
        {
            return Json.Deserialize<CrashReportDto>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool Attempt(string what, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Warning($"Crash reports could not be {what}: {exception.Message}");
            return false;
        }
    }
}
