namespace Pellum.Engine.Tests;

/// <summary>
/// A path that a person named is theirs: a file is written there as copying one onto it would write it, through a link,
/// and whatever else stands there is refused and left exactly as it was, with nothing made beside it.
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

    /// <summary>The longest name that a file system takes, which leaves no room for a longer one made from it.</summary>
    private static readonly string Longest = new('n', 255);

    /// <summary>What stands at the name, and where the written content is then found; none where it is refused.</summary>
    public static TheoryData<string, string?> Kinds =>
        new()
        {
            { "nothing", "named" },
            { "a plain file", "named" },
            { "a missing folder on the way", "named/deeper/file" },
            { "nothing, by the longest name", Longest },
            { "a plain file, by the longest name", Longest },
            { "a folder", null },
            { "a file on the way", null },
            { "a new name that ends with a slash", null },
            { "an empty path", null },
        };

    public static TheoryData<string, string?> Links =>
        new()
        {
            { "a link to a file", "outside/target" },
            { "a link to a folder", null },
            { "a link to nothing", null },
            { "a link to nothing on the way", null },
            { "a loop of links", null },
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

    /// <summary>
    /// The file at the name is written itself, as copying onto it would write it, so that it keeps its mode, its owner
    /// and its other names; one that the player may not write is refused, as copying refuses it, and left as it was.
    /// </summary>
    [Theory]
    [RowNeeding(Need.Unix, "a file that only its owner may read", true)]
    [RowNeeding(Need.Unix, "a file with a second name", true)]
    [RowNeeding(Need.AnotherUsersFile, "another user's file that anyone may write", true)]
    [RowNeeding(Need.Linux, "a file that nobody may write", false)]
    [RowNeeding(Need.Linux | Need.AnotherUsersFile, "another user's file that anyone may read", false)]
    public void TheFileItselfIsWrittenOrRefusedAsCopyingWouldAndKeepsWhatCopyingKeeps(string kind, bool isWritten)
    {
        File.WriteAllText(Named, "older");
        var (secondName, mode) = (Path.Combine(outside, "second"), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        switch (kind)
        {
            case "a file with a second name":
                using (var link = System.Diagnostics.Process.Start("ln", [Named, secondName]))
                    link.WaitForExit();
                break;
            case "another user's file that anyone may write":
                Assert.True(OtherUsers.Give(Named));
                mode |= UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
                break;
            case "a file that nobody may write":
                mode = UnixFileMode.UserRead | UnixFileMode.GroupRead;
                break;
            case "another user's file that anyone may read":
                Assert.True(OtherUsers.Give(Named));
                mode |= UnixFileMode.GroupRead | UnixFileMode.OtherRead;
                break;
        }
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Named, mode);
        var before = FileFacts.OwnerAndMode(Named);

        Exception? refusal = null;
        string? fault = null;
        OtherUsers.AsAPlayer(() =>
        {
            fault = NamedFile.Fault(Named);
            refusal = Record.Exception(() => NamedFile.Write(Named, "new"u8));
        });

        Assert.Equal(before, FileFacts.OwnerAndMode(Named));
        Assert.Equal(isWritten ? "new" : "older", File.ReadAllText(Named));
        if (isWritten)
            Assert.Null(refusal);
        else
            Assert.Equal(
                (fault, $"\"{Named}\" is a file that this user may not write"),
                (Assert.IsType<NotAFileToWrite>(refusal).Message[(Named.Length + 3)..], refusal.Message)
            );
        if (kind == "a file with a second name")
            Assert.Equal("new", File.ReadAllText(secondName));
        Assert.Equal([Named], Directory.GetFileSystemEntries(folder));
    }

    /// <summary>
    /// A disk with no room for the new content refuses it before any byte of the file changes, which is left as it was;
    /// a name that was made new for it goes, with the folder made for it.
    /// </summary>
    [TheoryNeeding(Need.SmallDisk)]
    [InlineData("a file that grows")]
    [InlineData("a new name in a new folder")]
    public void ADiskWithNoRoomRefusesTheWriteAndLeavesTheFileAsItWas(string kind)
    {
        using var disk = new SmallDisk();
        var path = Path.Combine(disk.Folder, kind == "a file that grows" ? "named" : Path.Combine("new", "named"));
        byte[] old = [.. Enumerable.Range(0, 64 << 10).Select(at => (byte)(at * 7919 % 251))];
        if (kind == "a file that grows")
            File.WriteAllBytes(path, old);
        disk.FillBut(16 << 10);
        string[] entries = [.. Directory.GetFileSystemEntries(disk.Folder, "*", SearchOption.AllDirectories)];

        var refusal = Assert.ThrowsAny<IOException>(() => NamedFile.Write(path, new byte[256 << 10]));

        Assert.True(NoRoom.Is(refusal), refusal.ToString());
        Assert.Equal(entries, Directory.GetFileSystemEntries(disk.Folder, "*", SearchOption.AllDirectories));
        if (kind == "a file that grows")
            Assert.Equal(old, File.ReadAllBytes(path));
    }

    /// <summary>
    /// A file that a person named to be read is read through a link; what is no plain file is refused by what it is,
    /// without being opened or waited on, and so is a file larger than the reader takes.
    /// </summary>
    [Theory]
    [InlineData("a plain file", null)]
    [InlineData("a folder", "is a folder, not a file to read")]
    [InlineData("nothing", "does not exist")]
    [InlineData("an empty path", "names no file")]
    [InlineData("a file too large", null)]
    [RowNeeding(Need.Links, "a link to a file", null)]
    [RowNeeding(Need.Links, "a link to nothing", "is a link to nothing, not a file to read")]
    [RowNeeding(Need.Links, "a loop of links", "is a loop of links, not a file to read")]
    [RowNeeding(Need.Unix, "a pipe", "is a pipe, not a file to read")]
    [RowNeeding(Need.Unix | Need.Links, Garbling.Endless, "is a link to a device, not a file to read")]
    public void AFileToReadIsReadThroughALinkOrRefusedByWhatItIs(string kind, string? fault)
    {
        var path = kind switch
        {
            "a plain file" or "a file too large" => Named,
            _ => Make(kind),
        };
        if (kind is "a plain file" or "a file too large")
            File.WriteAllText(Named, kind == "a plain file" ? "kept" : "larger");

        Assert.Equal(fault, NamedFile.ReadFault(path));
        var read = Record.Exception(() => Assert.Equal("kept", NamedFile.ReadText(path, mostBytes: 4)));
        if (kind is "a plain file" or "a link to a file")
            Assert.Null(read);
        else
            Assert.Equal(
                fault is null
                    ? $"{Named} is larger than the 4 bytes that the game reads, so the game does not read it."
                    : $"\"{path}\" {fault}.",
                Assert.IsAssignableFrom<IOException>(read).Message
            );
    }

    private string Make(string kind)
    {
        switch (kind)
        {
            case "a plain file":
                // Longer than what is written over it, which cuts it.
                File.WriteAllText(Named, "older");
                break;
            case "a missing folder on the way":
                return Path.Combine(Named, "deeper", "file");
            case "nothing, by the longest name":
                return Path.Combine(folder, Longest);
            case "a plain file, by the longest name":
                File.WriteAllText(Path.Combine(folder, Longest), "older");
                return Path.Combine(folder, Longest);
            case "a file on the way":
                File.WriteAllText(Named, "kept");
                return Path.Combine(Named, "file");
            case "a new name that ends with a slash":
                return Named + Path.DirectorySeparatorChar;
            case "an empty path":
                return "";
            case "a link to nothing on the way":
                Garbling.Put(Named, Garbling.LinkToNothing, Path.Combine(outside, "target"));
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
