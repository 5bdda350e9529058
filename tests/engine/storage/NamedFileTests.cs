namespace Pellum.Engine.Tests;

/// <summary>
/// A path that a person named is theirs: a file is written there, through a link as copying would, and whatever else
/// stands there is refused and left exactly as it was, with nothing made beside it.
/// </summary>
public sealed class NamedFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellum-named-").FullName;
    private readonly string outside = Directory.CreateTempSubdirectory("pellum-outside-").FullName;

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    private string Named => Path.Combine(folder, "named");

    /// <summary>What stands at the name, and where the written content is then found; none where it is refused.</summary>
    public static TheoryData<string, string?> Kinds =>
        new()
        {
            { "nothing", "named" },
            { "a plain file", "named" },
            { "a missing folder on the way", "named/deeper/file" },
            { "a folder", null },
            { "a file on the way", null },
        };

    public static TheoryData<string, string?> Links =>
        new()
        {
            { "a link to a file", "outside/target" },
            { "a link to nothing", "outside/target" },
            { "a link to a folder", null },
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    [RowsNeeding(Need.Links, nameof(Links))]
    // Windows has no pipe that stands among the files of a folder.
    [RowNeeding(Need.Unix, "a pipe", null)]
    public void AFileIsWrittenAtTheNameOrTheNameIsRefusedAndLeftAsItWas(string kind, string? writtenAt)
    {
        var path = Make(kind);
        var before = Tree();

        var refusal = Record.Exception(() => NamedFile.Write(path, "new"u8));

        if (writtenAt is null)
        {
            var refused = Assert.IsType<NotAFileToWrite>(refusal);
            Assert.StartsWith($"\"{path}\" ", refused.Message, StringComparison.Ordinal);
            Assert.Equal(NamedFile.Fault(path), refused.Message[(path.Length + 3)..]);
            Assert.Equal(before, Tree());
            return;
        }
        Assert.Null(refusal);
        Assert.Null(NamedFile.Fault(path));
        var written = writtenAt.StartsWith("outside", StringComparison.Ordinal)
            ? Path.Combine(outside, Path.GetFileName(writtenAt))
            : Path.Combine(folder, writtenAt);
        Assert.Equal("new", File.ReadAllText(written));
        // A link stays a link, and nothing else is left beside what was written.
        Assert.Equal(kind.StartsWith("a link", StringComparison.Ordinal), SafeFile.IsLink(path));
        Assert.Equal(
            [.. before.Select(entry => entry.Path).Append(written).Distinct().Order(StringComparer.Ordinal)],
            Tree().Select(entry => entry.Path).Where(entry => !Directory.Exists(entry) || SafeFile.IsLink(entry))
        );
    }

    [Fact]
    public void AFileInTheWayIsFoundBeforeAnyIsWritten()
    {
        var (first, second) = (Path.Combine(folder, "first"), Path.Combine(folder, "second"));
        Directory.CreateDirectory(second);

        var refused = Assert.Throws<NotAFileToWrite>(() => NamedFile.Check([first, second]));

        Assert.Equal(second, refused.Path);
        Assert.False(Path.Exists(first));
    }

    private string Make(string kind)
    {
        switch (kind)
        {
            case "a plain file":
                File.WriteAllText(Named, "old");
                break;
            case "a missing folder on the way":
                return Path.Combine(Named, "deeper", "file");
            case "a file on the way":
                File.WriteAllText(Named, "kept");
                return Path.Combine(Named, "file");
            default:
                Garbling.Put(Named, kind, Path.Combine(outside, "target"));
                break;
        }
        return Named;
    }

    /// <summary>Every entry of both folders, with what tells one apart from another put in its place.</summary>
    private List<(string Path, string Facts)> Tree() =>
        [
            .. new[] { folder, outside }
                .SelectMany(root => Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories))
                .Order(StringComparer.Ordinal)
                .Select(entry => (entry, Facts(entry))),
        ];

    private static string Facts(string entry)
    {
        var info = new FileInfo(entry);
        var content = info.LinkTarget ?? (FileFacts.IsPlain(entry) ? File.ReadAllText(entry) : "");
        return $"{info.Attributes} {content} {info.LastWriteTimeUtc:O}";
    }
}
