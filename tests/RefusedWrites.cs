namespace Pellum;

/// <summary>
/// Has the disk refuse the game's writes of one file, even to a user whom permissions would not stop: a folder stands at
/// the name that the write makes first, and every place where the game would set it aside is taken by a folder too.
/// </summary>
public static class RefusedWrites
{
    private const string Temporary = ".tmp";

    public static void Of(string path)
    {
        foreach (var place in Places(path))
            Directory.CreateDirectory(place);
    }

    public static void End(string path)
    {
        foreach (var place in Places(path))
            if (Directory.Exists(place))
                Directory.Delete(place, recursive: true);
    }

    private static IEnumerable<string> Places(string path) =>
        Enumerable
            .Range(0, 6)
            .Select(place =>
                path
                + Temporary
                + place switch
                {
                    0 => "",
                    1 => ".corrupt",
                    _ => $".corrupt.{place}",
                }
            );
}
