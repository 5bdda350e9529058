namespace Pellum.Engine;

/// <summary>
/// What stands at a name of the game's and is not what the game left there: a file that cannot be understood, or
/// anything but a plain file, such as a folder, a pipe or a link. It is moved out of the way and kept, never deleted, so
/// that the game can write its own file there again and the player loses nothing that the name held.
/// </summary>
public static class DamagedFiles
{
    /// <summary>Ends the name that a damaged file is kept under.</summary>
    public const string Suffix = ".corrupt";

    /// <summary>How many copies of what was set aside one name keeps.</summary>
    public const int MostKept = 5;

    /// <summary>
    /// Moves what stands at a name of the game's out of its way as ".corrupt", beside what earlier damage left there. A
    /// link is renamed as itself, and is never followed.
    /// </summary>
    /// <returns>The sentence that ends a warning of the damage.</returns>
    public static string SetAside(string path)
    {
        try
        {
            return $" It is kept as {MoveAside(path)}.";
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            return $" The disk refused to put it right: {refusal.Message}";
        }
    }

    /// <summary>
    /// As <see cref="SetAside"/>, for a caller that words its own warning. Nothing that an earlier damage left is lost to
    /// a later one: each copy takes a place of its own, ".corrupt", ".corrupt.2" and on up to <see cref="MostKept"/>.
    /// Once every place is taken, the newest copy gives way, never the oldest, which hold what the name held before the
    /// damage began; so a file that is damaged again at every launch fills no disk. A folder never gives way, for it may
    /// hold anything: where every place that could is a folder, the name stays taken, and the refusal says so.
    /// </summary>
    /// <returns>The name that it is kept under.</returns>
    /// <exception cref="IOException">The disk refused, or there is no place left.</exception>
    public static string MoveAside(string path)
    {
        var places = Enumerable.Range(1, MostKept).Select(place => PlaceOf(path, place)).ToList();
        var aside =
            places.Find(place => !Path.Exists(place) && !SafeFile.IsLink(place))
            ?? places.Skip(1).LastOrDefault(place => !Directory.Exists(place) || SafeFile.IsLink(place))
            ?? throw new IOException($"Every place beside {path} where damage is kept holds a folder.");
        if (Path.Exists(aside) || SafeFile.IsLink(aside))
            File.Delete(aside);
        SafeFile.MoveEntry(path, aside);
        return Path.GetFileName(aside);
    }

    /// <summary>Whether a name is one that damage set aside is kept under, and so no file of the game's own.</summary>
    public static bool IsKept(string name) =>
        Enumerable.Range(1, MostKept).Any(place => name.EndsWith(PlaceOf("", place), StringComparison.Ordinal));

    /// <summary>The name of the place beside a path where damage is kept: ".corrupt", then ".corrupt.2" and on.</summary>
    private static string PlaceOf(string path, int place) => path + Suffix + (place == 1 ? "" : $".{place}");

    /// <summary>Whether something stands at the name that is no plain file: a folder, a link, a pipe, a device.</summary>
    public static bool IsInTheWay(string path) =>
        SafeFile.IsLink(path) || Directory.Exists(path) || File.Exists(path) && !FileFacts.IsPlain(path);

    /// <summary>
    /// Sets aside what stands at a name of the game's and is no plain file, with one warning that says so, so that the
    /// game's own file can be read or written there. A plain file, or nothing, is left as it is. Where the disk refuses
    /// to move it, the use of the name meets the refusal as it would any other, and its caller tells of it.
    /// </summary>
    /// <returns>Whether anything stood in the way.</returns>
    public static bool ClearTheWay(string path)
    {
        if (!IsInTheWay(path))
            return false;
        try
        {
            var name = MoveAside(path);
            Log.Warning(
                $"{path} was not a file of the game's, so it is set aside and the game's own takes its place. It is kept as {name}."
            );
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            // Told by the use of the name, which fails.
        }
        return true;
    }
}
