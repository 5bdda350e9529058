/*
 * Exercises the versioned text cache through its public calls and through the files it leaves on
 * disk. An index, notes_meta.json, records the versions, and each version's text lies in its own
 * .zqc file beside it. Start builds a new cache over the same folder, which serves as a restart
 * because only the files carry over. The failure tests damage or block one of these files and then
 * check both the cache in use and what a restarted one would read.
 */
using Orvel.Halvic.Yarrok;

namespace Pellum.Sdk.Tests;

public sealed class FileCacheTests : IDisposable
{
    private static readonly CacheID Id = CacheID.Create("notes")!;

    /// <summary>
    /// xUnit builds the class anew for each test case, so every case has its own host, ended by
    /// Dispose.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>
    /// These three are worked out at each use, so Versions shows the folder as it is at that
    /// moment.
    /// </summary>
    private static string Folder => Path.Combine(Paths.Data, "yarrok_cache");
    private static string Index => Path.Combine(Folder, "notes_meta.json");
    private static string[] Versions => Directory.GetFiles(Folder, "*.zqc");

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("  ", null)]
    [InlineData("a", null)]
    [InlineData("a.b", null)]
    [InlineData(" two  words ", "two-words")]
    public void AnIdIsTidiedOrRefused(string text, string? expected) =>
        Assert.Equal(expected, CacheID.Create(text)?.ID);

    /// <summary>
    /// A limit of 0 still keeps the version just written, so one file remains; a limit of 3 leaves
    /// three of the four.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    public void TheNewestVersionsAreKeptScrambledAndSurviveARestart(int maxAmount, int kept)
    {
        var cache = Start(maxAmount);
        Assert.Null(cache.GetLatestFromCache(Id));
        // Start has already set up this id, so a second setup is refused and the first key and
        // limit stay in force. Had the limit of 9 been taken, all four files would remain.
        Assert.False(cache.SetupCache(Id, new("other key", CacheType.TEMPORARY, new CacheEvictionOnAmount(9))));

        Assert.All([1, 2, 3, 4], version => Assert.True(cache.AddFileToCache(Id, $"key crème 🍅 {version}")));

        Assert.Equal(kept, Versions.Length);
        Assert.All(Versions, path => Assert.DoesNotContain("crème", File.ReadAllText(path)));
        Assert.Equal("key crème 🍅 4", Start(maxAmount).GetLatestFromCache(Id));
    }

    [Theory]
    [InlineData("""{"CacheId":"../evil","CacheFiles":[{"FileName":"../save.json"},null,{}]}""")]
    [InlineData("""{"CacheId":"notes"}""")]
    [InlineData("{ torn")]
    public void ATamperedIndexCountsAsEmptyAndReachesNothingOutsideTheCache(string index)
    {
        var save = Path.Combine(Paths.Data, "save.json");
        SafeFile.WriteText(save, "precious");
        // The index has the right name but points at ../save.json. If its entries were followed,
        // the add below, with a limit of 1, could evict the save.
        SafeFile.WriteText(Index, index);
        var cache = Start();

        Assert.Null(cache.GetLatestFromCache(Id));
        Assert.True(cache.AddFileToCache(Id, "text"));

        Assert.Equal([save], Directory.GetFiles(Paths.Data));
        Assert.StartsWith("notes_", Path.GetFileName(Versions.Single()));
    }

    [Fact]
    public void AFailedIndexWriteKeepsTheOldVersion()
    {
        var cache = Start();
        cache.AddFileToCache(Id, "old");
        // The limit is 1, so a successful add would evict "old". With the index refused, the new
        // text must leave no file behind and "old" must stay readable.
        RefusedWrites.Of(Index);

        Assert.False(cache.AddFileToCache(Id, "new"));

        Assert.Single(Versions);
        Assert.All([cache, Start()], each => Assert.Equal("old", each.GetLatestFromCache(Id)));
    }

    [Fact]
    public void AFailedDeleteIsOnlyLogged()
    {
        var cache = Start();
        cache.AddFileToCache(Id, "old");
        var old = Versions.Single();
        File.Delete(old);
        // A folder under the old version's name makes its deletion fail; the add must still
        // succeed.
        Directory.CreateDirectory(old);

        Assert.True(cache.AddFileToCache(Id, "new"));

        Assert.Equal("new", Start().GetLatestFromCache(Id));
        Assert.Equal(LogLevel.Warning, host.Logged.Single().Level);
    }

    private static Yarrok Start(int maxAmount = 1)
    {
        var cache = new Yarrok(new CacheFileOperations());
        cache.SetupCache(Id, new("key", CacheType.PERSISTENT, new CacheEvictionOnAmount(maxAmount)));
        return cache;
    }
}
