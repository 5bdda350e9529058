namespace Pellum.Sdk.Tests;

/// <summary>
/// A data folder with no room refuses every part of the game that writes; the player hears of it once, and only a
/// refused save says that progress is not being saved.
/// </summary>
public sealed class FullDiskTests
{
    public static TheoryData<Exception, bool> Refusals =>
        new()
        {
            { new IOException("No space left on device : 'notifications.json.tmp'", 28), true },
            { new IOException("Disk quota exceeded : 'notifications.json.tmp'", 122), true },
            // A read-only disk has room: it is a folder that cannot be written, as one that the player may not write.
            { new IOException("Read-only file system : 'notifications.json.tmp'", 30), false },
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
        Assert.Equal(isNoRoom, NoRoom.Is(refusal));
        Assert.Equal(
            isNoRoom ? "The disk is full." : $"{folder.Path} cannot be written.",
            NoRoom.Describe(refusal, folder.Path)
        );
        Assert.DoesNotContain(said, entry => entry.Message.Contains("not being saved", StringComparison.Ordinal));
        var warnings = said.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message);
        var information = said.Where(entry => entry.Level == LogLevel.Info).Select(entry => entry.Message);
        Assert.Equal(isNoRoom ? lines[..1] : lines, warnings);
        Assert.Equal(isNoRoom ? lines[1..] : [], information);
    }

    /// <summary>
    /// Only a refused save says that progress is not being saved, whatever met the full disk before it; once the saves
    /// land again that is said too, in every log, and the folder's having no room again is news.
    /// </summary>
    [Fact]
    public void ARefusedSaveAloneSaysThatProgressIsNotBeingSavedUntilItIsSavedAgain()
    {
        using var folder = new DataFolder();
        using var run = new SdkRun(folder.Path);
        var full = new IOException("No space left on device : 'inventory.json.tmp'", 28);
        var before = run.Host.Logged.Count;

        RefuseTheDocuments(full);
        NoRoom.WarnUnsaved(folder.Path, full);
        RefuseTheDocuments(full);
        NoRoom.Regained();
        Assert.True(StoredDocument.Attempt(SdkRun.PathOf("notifications.json"), () => { }));
        RefuseTheDocuments(full);

        var said = run.Host.Logged.Skip(before).ToList();
        Assert.Equal(
            [
                "The local platform could not use notifications.json: No space left on device : 'inventory.json.tmp'",
                NoRoom.Unsaved(folder.Path, full),
                "The local platform could not use notifications.json: No space left on device : 'inventory.json.tmp'",
            ],
            said.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message)
        );
        var again = Assert.Single(said, entry => entry.Message == "Progress is being saved again.");
        Assert.True(NoRoom.IsToldAsInformation(again));
    }

    private static void RefuseTheDocuments(Exception refusal)
    {
        foreach (var name in (string[])["notifications.json", "tracking.jsonl", "notifications.json"])
            Assert.False(StoredDocument.Attempt(SdkRun.PathOf(name), () => throw refusal));
    }
}
