namespace Pellum.Sdk.Tests;

/// <summary>A data folder with no room refuses every part of the game that writes; the player hears of it once.</summary>
public sealed class FullDiskTests
{
    public static TheoryData<Exception, bool> Refusals =>
        new()
        {
            { new IOException("No space left on device : 'notifications.json.tmp'", 28), true },
            { new IOException("Read-only file system : 'notifications.json.tmp'", 30), true },
            { new IOException("Disk quota exceeded : 'notifications.json.tmp'", 122), true },
            { new IOException("Permission denied : 'notifications.json.tmp'", 13), false },
            { new UnauthorizedAccessException("Access to the path 'notifications.json.tmp' is denied."), false },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AFolderWithNoRoomIsOneWarningAndEachRefusalOfItIsLoggedOnce(Exception refusal, bool isNoRoom)
    {
        using var folder = new DataFolder();
        using var run = new SdkRun(folder.Path);
        var before = run.Host.Logged.Count;

        RefuseTheDocuments(refusal);

        var said = run.Host.Logged.Skip(before).ToList();
        string[] lines =
        [
            $"The local platform could not use notifications.json: {refusal.Message}",
            $"The local platform could not use tracking.jsonl: {refusal.Message}",
        ];
        if (isNoRoom)
        {
            var warning = Assert.Single(said, entry => entry.Level >= LogLevel.Warning);
            Assert.Equal(
                $"Progress is not being saved, because {folder.Path} cannot be written: {refusal.Message} The game plays on, and saves again when it can.",
                warning.Message
            );
            Assert.Equal(lines, said.Where(entry => entry.Level == LogLevel.Info).Select(entry => entry.Message));
        }
        else
            Assert.Equal(lines, said.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message));
    }

    /// <summary>Once progress is saved again, the folder's having no room again is news.</summary>
    [Fact]
    public void AFolderThatHasNoRoomAgainAfterASaveIsToldAgain()
    {
        using var folder = new DataFolder();
        using var run = new SdkRun(folder.Path);
        var full = new IOException("No space left on device : 'notifications.json.tmp'", 28);

        RefuseTheDocuments(full);
        Assert.True(StoredDocument.Attempt(SdkRun.PathOf("notifications.json"), () => { }));
        NoRoom.Regained();
        RefuseTheDocuments(full);

        Assert.Equal(2, run.Host.Logged.Count(entry => entry.Level >= LogLevel.Warning));
    }

    private static void RefuseTheDocuments(Exception refusal)
    {
        foreach (var name in (string[])["notifications.json", "tracking.jsonl", "notifications.json"])
            Assert.False(StoredDocument.Attempt(SdkRun.PathOf(name), () => throw refusal));
    }
}
