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

    public static readonly string[] Ways = [Empty, RandomBytes, WrongShape, Nulls, Huge, Folder];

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
            default:
                throw new ArgumentOutOfRangeException(nameof(way), way, "no such harm");
        }
    }

    /// <summary>Takes the harm away, so that the file can be put back.</summary>
    public static void Clear(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }
}
