using System.Globalization;
using System.Text.RegularExpressions;
using Pellum.Level;
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Unpacks the shipped levels when they have changed, and finds a level's document by number or by name.</summary>
public sealed partial class GenericLevelManager : IItemCeiling
{
    private readonly Dictionary<int, string> cachedPublishedLevelNames = [];
    private readonly Dictionary<int, string> cachedPublishedLevelNamesABTest = [];
    private readonly Dictionary<(int Number, bool IsAlternative), List<string>> filesOfNumber = [];
    private readonly HashSet<string> toldOfDamage = [];
    private readonly int lastShipped;
    private (CacheKey Key, LevelOutput Level)? cachedLevelData;

    public GenericLevelManager()
        : this(LevelStreamingAsset.WriteFile) { }

    /// <param name="write">How the unpacking writes a file, which a test may have refuse as a full disk does.</param>
    internal GenericLevelManager(Action<string, string> write)
    {
        LevelStreamingAsset.UnpackUnlessWhole(write);
        var shipped = LevelStreamingAsset.ShippedNames(LevelType.Published);
        lastShipped = LastOfTheRun(shipped.Where(LevelStreamingAsset.IsLevelFileName).Select(KindOf));
        var listed = LevelStreamingAsset.FetchAllFileNames(LevelType.Published);
        foreach (var name in listed.OrderByDescending(WrittenAt))
            if (LevelStreamingAsset.IsLevelFileName(name))
                Index(name);
            else
                Log.Warning(
                    $"The level file \"{name.ReplaceLineEndings(" ")}\" has a name that no level can have, and is left out."
                );

        // A shipped level that the folder lost is played from the archive, unless another file of its number stands in.
        foreach (var (name, isTold) in LevelStreamingAsset.FindLost(LevelType.Published, shipped, listed))
        {
            if (isTold)
                toldOfDamage.Add(name);
            if (KindOf(name) is { } kind)
                filesOfNumber.TryAdd(kind, [name]);
        }
        foreach (var (kind, files) in filesOfNumber)
            Choose(kind, files);
    }

    public static void FirstTimeLevelCacheOpen() => LevelStreamingAsset.UnpackUnlessWhole();

    public static LevelOutput ConvertLevel(string text) => SwitcherJsonParser.Parse(text);

    /// <summary>The published level of a number, or null. A test case gets the alternative file, where there is one.</summary>
    public LevelOutput? GetLevelByIdMetaOrder(int levelId, bool isTestCase)
    {
        var alternative = isTestCase ? cachedPublishedLevelNamesABTest.GetValueOrDefault(levelId) : null;
        var name = alternative ?? cachedPublishedLevelNames.GetValueOrDefault(levelId);
        return name is null ? null : GetLevel(name, LevelType.Published);
    }

    public LevelOutput GetLevel(string levelName, LevelType levelType)
    {
        var key = new CacheKey(levelType, levelName, LevelStreamingAsset.SaveCount);
        if (cachedLevelData?.Key != key)
            cachedLevelData = (key, Read(levelName, levelType));
        return cachedLevelData.Value.Level;
    }

    public void ClearCachedLevel() => cachedLevelData = null;

    public int GetAmountOfLevelsInMeta() => cachedPublishedLevelNames.Count;

    /// <summary>
    /// A player can have won at most every level that the game ships, up to the first number that it has none of: what
    /// the levels folder holds or lacks changes nothing.
    /// </summary>
    public long MostOf(PellumItemType itemType) =>
        itemType == PellumItemType.PellumLevelProgression ? lastShipped : long.MaxValue;

    private static int LastOfTheRun(IEnumerable<(int Number, bool IsAlternative)?> kinds)
    {
        var numbers = kinds
            .Where(kind => kind is { IsAlternative: false })
            .Select(kind => kind!.Value.Number)
            .ToHashSet();
        var last = 0;
        while (numbers.Contains(last + 1))
            last++;
        return last;
    }

    public List<string> GetJsonLevels(LevelType levelType) => LevelStreamingAsset.FetchAllLevelNames(levelType);

    /// <summary>
    /// A damaged file, or one that the validator refuses, would bar the way for good, so another file of the level takes
    /// its place. One that the game unpacked is put right with the shipped one; one that a person saved stays, and an
    /// older file of the same number plays, else the shipped one. The player is told once for each file.
    /// </summary>
    private LevelOutput Read(string name, LevelType levelType)
    {
        var (level, damage) = Understand(() => LevelStreamingAsset.GetLevelFromFile(levelType, name));
        if (level is not null)
            return level;
        if (PutRight(name, levelType, damage!) is { } shipped)
            return shipped;

        foreach (var (standIn, text, isOlderFile) in StandIns(name, levelType))
        {
            if (Understand(text).Level is not { } found)
                continue;
            if (toldOfDamage.Add(name))
                Log.Warning(
                    damage is FileNotFoundException
                        ? $"The level file {name} is missing, and {standIn} is played."
                        : $"The level file {name} is damaged, and {standIn} is played: {damage!.Message}"
                );
            // The next unpacking puts a missing file back.
            if (damage is FileNotFoundException)
                LevelStreamingAsset.ForgetUnpacking();
            if (isOlderFile)
                Repoint(standIn);
            return found;
        }
        throw damage!;
    }

    /// <summary>
    /// Sets aside a file that the game unpacked and cannot play, with one warning, and writes the shipped level in its
    /// place, so that the damage is met once and not at every launch.
    /// </summary>
    /// <returns>The shipped level, or null when the file is no damage of the game's to put right.</returns>
    private LevelOutput? PutRight(string name, LevelType levelType, Exception damage)
    {
        if (damage is FileNotFoundException || !LevelStreamingAsset.IsUnpacked(levelType, name))
            return null;
        var text = LevelStreamingAsset.GetShippedLevel(levelType, name);
        if (Understand(() => text).Level is not { } shipped)
            return null;
        var putRight = LevelStreamingAsset.PutBack(levelType, name, text!);
        toldOfDamage.Add(name);
        Log.Warning(
            $"The level file {name} is damaged, and the shipped one is played: {damage.Message.TrimEnd('.')}.{putRight}"
        );
        return shipped;
    }

    private static (LevelOutput? Level, Exception? Damage) Understand(Func<string?> text)
    {
        try
        {
            if (text() is not { } found)
                return (null, null);
            var level = ConvertLevel(found);
            LevelValidator.Check(level);
            return (level, null);
        }
        catch (Exception damage) when (damage is LevelFormatException || SafeFile.IsFileError(damage))
        {
            return (null, damage);
        }
    }

    /// <summary>What may take a refused file's place, best first.</summary>
    private IEnumerable<(string What, Func<string?> Text, bool IsOlderFile)> StandIns(string name, LevelType levelType)
    {
        var kind = levelType == LevelType.Published ? KindOf(name) : null;
        foreach (var other in kind is { } key ? filesOfNumber.GetValueOrDefault(key, []) : [])
            if (other != name)
                yield return (other, () => LevelStreamingAsset.GetLevelFromFile(levelType, other), true);

        yield return ("the shipped one", () => LevelStreamingAsset.GetShippedLevel(levelType, name), false);
        foreach (var shipped in LevelStreamingAsset.ShippedNames(levelType).Where(shipped => shipped != name))
            if (kind is { } key && KindOf(shipped) == key)
                yield return (
                    $"the shipped {shipped}",
                    () => LevelStreamingAsset.GetShippedLevel(levelType, shipped),
                    false
                );
    }

    /// <summary>Makes an older file that plays the file of its level, so that the refused one is not read again.</summary>
    private void Repoint(string name)
    {
        var (number, isAlternative) = KindOf(name)!.Value;
        (isAlternative ? cachedPublishedLevelNamesABTest : cachedPublishedLevelNames)[number] = name;
    }

    private static DateTime WrittenAt(string name) =>
        File.GetLastWriteTimeUtc(Path.Combine(LevelStreamingAsset.FolderOf(LevelType.Published), name));

    [GeneratedRegex("([0-9]+)_")]
    private static partial Regex Numbered();

    [GeneratedRegex(@"[0-9]+_([A-Z])\w+_AB")]
    private static partial Regex Alternative();

    /// <summary>The level number that a file's name gives it, and whether it is the number's alternative file.</summary>
    private static (int Number, bool IsAlternative)? KindOf(string name) =>
        int.TryParse(Numbered().Match(name).Groups[1].Value, CultureInfo.InvariantCulture, out var number)
            ? (number, Alternative().IsMatch(name))
            : null;

    private void Index(string name)
    {
        if (KindOf(name) is not { } kind)
            return;

        if (!filesOfNumber.TryGetValue(kind, out var files))
            filesOfNumber[kind] = files = [];
        files.Add(name);
    }

    /// <summary>
    /// Picks the file that a level is played from, of those that name its number, newest first: an update that renames a
    /// level leaves its old file behind. A newer file that is refused gives way to the next, with one warning.
    /// </summary>
    private void Choose((int Number, bool IsAlternative) kind, List<string> files)
    {
        var index = kind.IsAlternative ? cachedPublishedLevelNamesABTest : cachedPublishedLevelNames;
        List<(string Name, Exception Damage)> refused = [];
        foreach (var name in files.Count > 1 ? files : [])
        {
            if (
                Understand(() => LevelStreamingAsset.GetLevelFromFile(LevelType.Published, name)).Damage
                    is not { } damage
                || PutRight(name, LevelType.Published, damage) is not null
            )
                break;
            refused.Add((name, damage));
        }

        // When none plays, the newest stays, and gives way to the shipped file when it is read.
        var chosen = refused.Count < files.Count ? files[refused.Count] : files[0];
        index[kind.Number] = chosen;
        foreach (var (name, damage) in refused.Where(_ => refused.Count < files.Count))
            if (toldOfDamage.Add(name))
                Log.Warning($"The level file {name} is damaged, and {chosen} is played: {damage.Message}");
        foreach (var other in files.Skip(refused.Count + 1))
            Log.Warning($"Level {kind.Number} has more than one file: {chosen} is played instead of {other}.");
    }

    private readonly record struct CacheKey(LevelType Type, string Name, int SaveCount);
}
