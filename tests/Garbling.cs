using System.Runtime.InteropServices;

namespace Pellum;

/// <summary>The harm that a stored file comes to: a full disk, a bad sector, another program, a careless hand.</summary>
public static class Garbling
{
    public const string Empty = "empty";
    public const string RandomBytes = "random bytes";
    public const string WrongShape = "JSON of the wrong shape";
    public const string Nulls = "nulls";
    public const string Huge = "100 MB";
    public const string Folder = "a folder in its place";
    public const string Pipe = "a pipe in its place";
    public const string Endless = "a link to an endless device";
    public const string Elsewhere = "a link to a file outside the folder";

    /// <summary>What a damaged disk could leave where a whole number belongs, as the text of a document.</summary>
    public static readonly string[] NoWholeNumbers =
    [
        "99999999999999999999",
        "-99999999999999999999",
        "340282366920938463463374607431768211456",
        "1e400",
        "\"7\"",
        "true",
        "[7]",
        "{\"a\":7}",
        "null",
    ];

    /// <summary>The ways that only a Unix system, or one that lets links be made, can harm a file.</summary>
    public static readonly string[] WaysOfUnix = [Pipe, Endless, Elsewhere];

    public static readonly string[] Ways =
    [
        Empty,
        RandomBytes,
        WrongShape,
        Nulls,
        Huge,
        Folder,
        Pipe,
        Endless,
        Elsewhere,
    ];

    /// <summary>Where the links of <see cref="Elsewhere"/> lead; a game must leave it as it was.</summary>
    public static string Outside => outside.Value;

    private static readonly Lazy<string> outside = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("pellum-outside-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        return folder;
    });

    public static void Garble(string path, string way)
    {
        var length = File.Exists(path) ? (int)Math.Max(new FileInfo(path).Length, 16) : 1024;
        switch (way)
        {
            case Empty:
                File.WriteAllBytes(path, []);
                break;
            case RandomBytes:
                File.WriteAllBytes(path, [.. Enumerable.Range(0, length).Select(i => (byte)(i * 7919 % 251))]);
                break;
            case WrongShape:
                File.WriteAllText(path, """[{"Items":{"Cash":"lots"}},null,"dictionary",{"lifeAmount":[true]}]""");
                break;
            case Nulls:
                File.WriteAllBytes(path, new byte[length]);
                break;
            case Huge:
                using (var stream = File.Create(path))
                {
                    var block = new byte[1 << 20];
                    Array.Fill(block, (byte)'[');
                    for (var megabyte = 0; megabyte < 100; megabyte++)
                        stream.Write(block);
                }
                break;
            case Folder:
                File.Delete(path);
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Pipe:
                File.Delete(path);
                MakePipe(path);
                break;
            case Endless:
                File.Delete(path);
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Elsewhere:
                // A sound copy of the file, so that a game that followed the link would not see any damage.
                var target = Path.Combine(Outside, Guid.NewGuid().ToString("N"));
                File.Move(path, target);
                File.CreateSymbolicLink(path, target);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(way), way, "no such harm");
        }
    }

    /// <summary>Takes the harm away, so that the file can be put back.</summary>
    public static void Clear(string path)
    {
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
            Directory.Delete(path, recursive: true);
        else
            File.Delete(path);
    }

    /// <summary>Whether every file that a link of <see cref="Elsewhere"/> led to still holds what it held.</summary>
    public static bool IsOutsideUntouched(IReadOnlyDictionary<string, byte[]> before) =>
        before.All(file => File.Exists(file.Key) && File.ReadAllBytes(file.Key).SequenceEqual(file.Value));

    public static Dictionary<string, byte[]> OutsideNow() =>
        Directory.GetFiles(Outside).ToDictionary(path => path, File.ReadAllBytes);

    /// <summary>Kinds of entry that can stand at a name where a file belongs, which <see cref="Put"/> makes.</summary>
    public const string LinkToFile = "a link to a file";

    public const string LinkToFolder = "a link to a folder";
    public const string LinkToNothing = "a link to nothing";
    public const string LoopOfLinks = "a loop of links";
    public const string AFolder = "a folder";
    public const string APipe = "a pipe";

    /// <summary>
    /// Puts an entry of the kind at the path, where nothing stands. A link leads to <paramref name="target"/>, which is
    /// made first where it is missing, a file that holds "kept" for a link to a file and a folder that holds a folder for
    /// a link to a folder, and stays missing for a link to nothing; a link to an endless device leads to one, and the
    /// target of a loop of links is a link back. A folder holds a folder of its own.
    /// </summary>
    /// <returns>Whether the kind is one of these, which a test's own kinds are not.</returns>
    public static bool Put(string path, string kind, string target)
    {
        switch (kind)
        {
            case LinkToFile:
                if (!File.Exists(target))
                    File.WriteAllText(target, "kept");
                File.CreateSymbolicLink(path, target);
                return true;
            case LinkToFolder:
                if (!Directory.Exists(target))
                    Directory.CreateDirectory(Path.Combine(target, "inside"));
                File.CreateSymbolicLink(path, target);
                return true;
            case LinkToNothing:
                File.CreateSymbolicLink(path, target);
                return true;
            case LoopOfLinks:
                File.CreateSymbolicLink(path, target);
                File.CreateSymbolicLink(target, path);
                return true;
            case Endless:
                File.CreateSymbolicLink(path, "/dev/zero");
                return true;
            case AFolder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                return true;
            case APipe:
                MakePipe(path);
                return true;
            default:
                return false;
        }
    }

    public static void MakePipe(string path)
    {
        if (mkfifo(path, 0b110_000_000) != 0)
            throw new IOException($"Could not make the pipe {path}.");
    }

#pragma warning disable SYSLIB1054, CA2101 // A plain call with a path: no marshalling to generate.
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
#pragma warning restore SYSLIB1054, CA2101
}
