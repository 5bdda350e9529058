using System.IO.Compression;

namespace Pellum.MetaGame;

/// <summary>The two sets of levels: the ones that players get, and the ones still being tried out.</summary>
public enum LevelType
{
    Published,
    Testable,
}

/// <summary>The level files in the player's data folder, and the shipped archives that they are unpacked from.</summary>
public static class LevelStreamingAsset
{
    public const string LEVEL_DIR = "levels";
    public const string LEVEL_DIR_PUBLISHED = "published";
    public const string LEVEL_DIR_TESTABLE = "testable";

    private const string BundleFolder = "baked";
    private const string HashFileName = "lvlPubHash.txt";
    private const string UnknownType = "Not a handled subtype";

    private const int MostNameLength = 200;
    private const int LongestLevelName = 100;

    private static readonly char[] Separators = ['/', '\\'];

    /// <summary>Whether this launch plays every level from the shipped archives, because the disk refused to take them.</summary>
    private static bool isRefused;

    /// <summary>Counts the saved levels, so that a cache can tell that it may be stale.</summary>
    public static int SaveCount { get; private set; }

    public static string PathToExtractionDir => Path.Combine(Paths.Data, LEVEL_DIR);
    public static string PathToBundledLevelsPublished => Path.Combine(Paths.Content, BundleFolder, "lvlPub.zip");
    public static string PathToBundledLevelsTestable => Path.Combine(Paths.Content, BundleFolder, "lvlTest.zip");
    public static string PathToBundledLevelsHash => Path.Combine(Paths.Content, BundleFolder, HashFileName);

    private static string PathToLocalHash => Path.Combine(PathToExtractionDir, HashFileName);

    public static string FolderOf(LevelType levelType) =>
        Path.Combine(PathToExtractionDir, Choose(levelType, LEVEL_DIR_PUBLISHED, LEVEL_DIR_TESTABLE));

    /// <summary>
    /// Makes the folders that are missing. Something else in a folder's place, a file or a link, is damage that the game
    /// does not touch: it says so, and plays that set from the shipped archive.
    /// </summary>
    public static void LevelDirectoryValidator()
    {
        foreach (var levelType in Enum.GetValues<LevelType>())
            if (IsTakenByDamage(levelType))
                Log.Warning(
                    $"{FolderOf(levelType)} is not a folder of levels, and is left as it is: the shipped levels are played."
                );
            else
                Directory.CreateDirectory(FolderOf(levelType));
    }

    /// <summary>
    /// Whether every set has its folder. The note of what was unpacked vouches for the levels in them, and for none in a
    /// folder that is missing, as one is from a copy of the data folder that had to leave a linked folder out.
    /// </summary>
    public static bool HasEveryFolder() =>
        Enum.GetValues<LevelType>().All(levelType => Directory.Exists(FolderOf(levelType)));

    /// <summary>Whether the levels that were last unpacked are the ones that this build ships.</summary>
    public static bool CheckLevelHash()
    {
        try
        {
            return File.Exists(PathToLocalHash)
                && SafeFile.ReadText(PathToLocalHash) == File.ReadAllText(PathToBundledLevelsHash);
        }
        catch (Exception damage) when (SafeFile.IsFileError(damage))
        {
            // The levels are unpacked again, and the note with them.
            return false;
        }
    }

    /// <summary>Notes that this build's levels are unpacked. Call it last, so that an interrupted run is repeated.</summary>
    private static void StoreLevelHash(string hash, Action<string, string> write)
    {
        // A set that could not be unpacked is unpacked at a later launch, once its folder is one again.
        if (!Enum.GetValues<LevelType>().Any(IsTakenByDamage))
            write(PathToLocalHash, hash);
    }

    /// <summary>Has the next launch unpack the levels again, to put back what the folder lost since the last time.</summary>
    public static void ForgetUnpacking()
    {
        if (IsPlainNote())
            MadeFile.Delete(PathToLocalHash);
    }

    /// <summary>
    /// Unpacks the shipped levels, unless those unpacked last are this build's and have every folder. Where the disk
    /// refuses to take them, this launch plays them from the shipped archives, and a later one unpacks them.
    /// </summary>
    public static void UnpackUnlessWhole() => UnpackUnlessWhole(WriteFile);

    /// <param name="write">How a file is written, which a test may have refuse as a full disk does.</param>
    internal static void UnpackUnlessWhole(Action<string, string> write)
    {
        isRefused = false;
        var hadEveryFolder = HasEveryFolder();
        try
        {
            LevelDirectoryValidator();
        }
        catch (Exception refused) when (SafeFile.IsFileError(refused))
        {
            Refuse(refused, []);
            return;
        }
        if (!hadEveryFolder || !CheckLevelHash())
            UnpackAll(write);
    }

    /// <summary>
    /// Unpacks every set. The archives are read first, so that a build that lacks them still fails to start, and only
    /// the data folder's refusals are played around. The note of what was unpacked goes first and is written last, so that
    /// an unpacking cut short, by a kill or a full disk, is done again at the next launch rather than taken for whole.
    /// </summary>
    private static void UnpackAll(Action<string, string> write)
    {
        List<(LevelType Type, List<(string Name, string Text)> Levels)> sets =
        [
            .. Enum.GetValues<LevelType>()
                .Where(levelType => !IsTakenByDamage(levelType))
                .Select(levelType => (levelType, Entries(ArchiveOf(levelType)))),
        ];
        var hash = File.ReadAllText(PathToBundledLevelsHash);
        List<string> written = [];
        try
        {
            // The note is the game's own file: anything else at its name, a folder, a link or a pipe, is damage, and
            // is set aside rather than deleted.
            if (IsPlainNote())
                File.Delete(PathToLocalHash);
            else if (Path.Exists(PathToLocalHash) || SafeFile.IsLink(PathToLocalHash))
                Log.Warning(
                    $"{PathToLocalHash} is no note of the levels unpacked, and is set aside.{DamagedFiles.SetAside(PathToLocalHash)}"
                );
            foreach (var (levelType, levels) in sets)
            foreach (var (name, text) in levels)
            {
                var path = PathOf(levelType, name);
                write(path, text);
                written.Add(path);
            }
            StoreLevelHash(hash, write);
        }
        catch (Exception refused) when (SafeFile.IsFileError(refused))
        {
            Refuse(refused, written);
        }
    }

    /// <summary>Whether the note at its name is a plain file that can be read, and no link.</summary>
    private static bool IsPlainNote()
    {
        if (SafeFile.IsLink(PathToLocalHash) || !File.Exists(PathToLocalHash))
            return false;
        try
        {
            SafeFile.ReadText(PathToLocalHash);
            return true;
        }
        catch (Exception damage) when (SafeFile.IsFileError(damage))
        {
            return false;
        }
    }

    /// <summary>
    /// The levels that this unpacking wrote go again, so that the room that they took is left to the saves: until a later
    /// launch has room for them all, they are played from the shipped archives.
    /// </summary>
    private static void Refuse(Exception refused, List<string> written)
    {
        isRefused = true;
        written.ForEach(MadeFile.Delete);
        Log.Warning(
            $"The levels cannot be unpacked into {PathToExtractionDir}: {refused.Message} They are played from the game's own files, and unpacked at a later launch."
        );
    }

    private static string TextOf(ZipArchiveEntry entry)
    {
        using var reader = new StreamReader(entry.Open());
        return reader.ReadToEnd();
    }

    /// <summary>How the unpacking writes a file.</summary>
    internal static void WriteFile(string path, string text) => SafeFile.WriteText(path, text);

    /// <summary>
    /// Whether a name stays inside the folder that it is joined to, and is one that every system can keep: no control
    /// character, such as a line break, and no space or dot at either end.
    /// </summary>
    public static bool IsPlainFileName(string? name) =>
        name is { Length: > 0 and <= MostNameLength } and not ("." or "..")
        && name.IndexOfAny([.. Separators, ':', .. Path.GetInvalidFileNameChars()]) < 0
        && !name.Any(char.IsControl)
        && name.Trim() == name
        && !name.EndsWith('.');

    /// <summary>
    /// Whether a level may have this name, which its file takes with ".json" after it: a name that reads the same on every
    /// system. No control character, no blank at either end or dot at its start or end (which some systems drop or hide,
    /// so that two names would be one file), no wildcard, none of the names that Windows keeps for its devices, and short
    /// enough for any folder.
    /// </summary>
    public static bool IsLevelName(string name) =>
        IsPlainFileName(name)
        && name.Length <= LongestLevelName
        && !name.Contains("..", StringComparison.Ordinal)
        && name[0] != '.'
        && name.IndexOfAny(['*', '?']) < 0
        && !IsDeviceName(name);

    /// <summary>Windows opens a device for CON, NUL, COM1 and their like, in any case and whatever follows a dot.</summary>
    private static bool IsDeviceName(string name) =>
        name.Split('.')[0].TrimEnd().ToUpperInvariant()
            is "CON"
                or "PRN"
                or "AUX"
                or "NUL"
                or ['C', 'O', 'M', >= '1' and <= '9']
                or ['L', 'P', 'T', >= '1' and <= '9'];

    /// <summary>Whether a file in a set's folder has a name that a level could have been saved under.</summary>
    public static bool IsLevelFileName(string name) =>
        IsPlainFileName(name) && IsLevelName(Path.GetFileNameWithoutExtension(name));

    /// <summary>
    /// Saves a level under the name that an editor gave it. The name is the editor's: a folder or anything else that is
    /// no plain file there refuses the save, with a <see cref="NotAFileToWrite"/>, and stays as it is.
    /// </summary>
    public static void SaveLevelToStreamingAssets(string levelName, string data, LevelType levelType)
    {
        NamedFile.WriteText(PathOf(levelType, levelName + ".json"), data);
        SaveCount++;
    }

    /// <summary>The names of a set's level files, in ordinal order.</summary>
    public static List<string> FetchAllLevelNames(LevelType levelType) =>
        [.. FetchAllFileNames(levelType).Where(IsLevelFileName)];

    /// <summary>
    /// The names of all files in a set's folder but those being written and the damage kept there, in ordinal order.
    /// </summary>
    public static List<string> FetchAllFileNames(LevelType levelType) =>
        [
            .. (IsPlayedFromArchive(levelType) ? ShippedNames(levelType) : FileNames(levelType))
                .Where(name =>
                    !name.EndsWith(SafeFile.TemporarySuffix, StringComparison.Ordinal) && !DamagedFiles.IsKept(name)
                )
                .Order(StringComparer.Ordinal),
        ];

    /// <summary>
    /// The shipped levels that a set's folder lacks as files, though the note of what was unpacked vouches for them: lost
    /// since, or with something else in their place. What stands at such a name, a folder or a link to one, is set aside
    /// with a warning; and the note goes, so that the next launch unpacks the levels again. Until then, they are played
    /// from the shipped archive.
    /// </summary>
    /// <param name="shipped">The names of the set's shipped levels.</param>
    /// <param name="listed">The names of the files in the set's folder.</param>
    /// <returns>Each lost level's name, and whether a warning told of it.</returns>
    public static List<(string Name, bool IsTold)> FindLost(
        LevelType levelType,
        IEnumerable<string> shipped,
        IEnumerable<string> listed
    )
    {
        List<(string, bool)> lost = [];
        foreach (var name in shipped.Except(listed, StringComparer.Ordinal))
        {
            var path = PathOf(levelType, name);
            var isTaken = Path.Exists(path) || SafeFile.IsLink(path);
            if (isTaken)
                Log.Warning(
                    $"The level file {path} was no file, so the shipped level stands in for it until the next launch unpacks it again.{DamagedFiles.SetAside(path)}"
                );
            lost.Add((name, isTaken));
        }
        if (lost.Count > 0)
            ForgetUnpacking();
        return lost;
    }

    /// <summary>
    /// Whether the file of this name in a set's folder is one that the game unpacked there, and so the game's to put
    /// right: a file of any other name was saved by a person, and is theirs.
    /// </summary>
    public static bool IsUnpacked(LevelType levelType, string name) =>
        !IsPlayedFromArchive(levelType) && ShippedNames(levelType).Contains(name, StringComparer.Ordinal);

    /// <summary>
    /// Sets aside what stands at the name of a level that the game unpacked, which cannot be played, and writes the
    /// shipped level there again in this run, so that no later launch meets the damage. Where the disk refuses to move it,
    /// it stays, for the shipped file would be written over it; where the disk refuses the shipped file, the note of what
    /// was unpacked goes, so that the next launch unpacks it.
    /// </summary>
    /// <returns>The sentences that end the warning of the damage.</returns>
    public static string PutBack(LevelType levelType, string name, string shipped)
    {
        var path = PathOf(levelType, name);
        var aside = DamagedFiles.SetAside(path);
        if (Path.Exists(path) || SafeFile.IsLink(path))
            return aside;
        try
        {
            WriteFile(path, shipped);
            return aside;
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            ForgetUnpacking();
            return $"{aside} The disk refused the shipped one, which the next launch unpacks: {refusal.Message}";
        }
    }

    /// <exception cref="IOException">The file is missing, or is no plain file of a level's size.</exception>
    public static string GetLevelFromFile(LevelType levelType, string name) =>
        IsPlayedFromArchive(levelType)
            ? GetShippedLevel(levelType, name) ?? throw new FileNotFoundException($"No level is shipped as {name}.")
            : SafeFile.ReadText(PathOf(levelType, name));

    /// <summary>A level's text straight from the shipped archive, or null if it has none of that name.</summary>
    public static string? GetShippedLevel(LevelType levelType, string name)
    {
        using var archive = ZipFile.OpenRead(ArchiveOf(levelType));
        return archive.GetEntry(name) is { } entry ? TextOf(entry) : null;
    }

    internal static string PathOf(LevelType levelType, string name) =>
        IsPlainFileName(name)
            ? Path.Combine(FolderOf(levelType), name)
            : throw new ArgumentException($"'{name}' is not the name of a level file.", nameof(name));

    /// <summary>
    /// The levels of an archive, by the names that they are unpacked under, in the archive's order: flat, whatever folders
    /// an entry names cut off.
    /// </summary>
    internal static List<(string Name, string Text)> Entries(string archivePath)
    {
        using var archive = ZipFile.OpenRead(archivePath);
        List<(string, string)> levels = [];
        foreach (var entry in archive.Entries)
        {
            var name = entry.FullName.Split(Separators)[^1];
            if (IsPlainFileName(name))
                levels.Add((name, TextOf(entry)));
        }
        return levels;
    }

    /// <summary>Whether the set is played from its shipped archive: the disk refused it, or its folder is not one.</summary>
    private static bool IsPlayedFromArchive(LevelType levelType) => isRefused || IsTakenByDamage(levelType);

    /// <summary>Whether something that is not a folder, or a link, stands where the set's folder should be.</summary>
    private static bool IsTakenByDamage(LevelType levelType) =>
        File.Exists(FolderOf(levelType)) || SafeFile.IsLink(FolderOf(levelType));

    private static IEnumerable<string> FileNames(LevelType levelType) =>
        new DirectoryInfo(FolderOf(levelType)).EnumerateFiles().Select(file => file.Name);

    /// <summary>The names of the levels that the build ships in a set.</summary>
    public static List<string> ShippedNames(LevelType levelType)
    {
        using var archive = ZipFile.OpenRead(ArchiveOf(levelType));
        return [.. archive.Entries.Select(entry => entry.FullName.Split(Separators)[^1]).Where(IsPlainFileName)];
    }

    private static string ArchiveOf(LevelType levelType) =>
        Choose(levelType, PathToBundledLevelsPublished, PathToBundledLevelsTestable);

    private static string Choose(LevelType levelType, string published, string testable) =>
        levelType switch
        {
            LevelType.Published => published,
            LevelType.Testable => testable,
            _ => throw new ArgumentException(UnknownType),
        };
}
