using System.Globalization;
using System.Text.RegularExpressions;
using Pellum.Level;

namespace Pellum.MetaGame;

/// <summary>Unpacks the shipped levels when they have changed, and finds a level's document by number or by name.</summary>
public sealed partial class GenericLevelManager
{
    private readonly Dictionary<int, string> cachedPublishedLevelNames = [];
    private readonly Dictionary<int, string> cachedPublishedLevelNamesABTest = [];
    private readonly HashSet<string> toldOfDamage = [];
    private (CacheKey Key, LevelOutput Level)? cachedLevelData;

    public GenericLevelManager()
    {
        FirstTimeLevelCacheOpen();
        foreach (var name in GetJsonLevels(LevelType.Published).OrderByDescending(WrittenAt))
            Index(name);
    }

    public static void FirstTimeLevelCacheOpen()
    {
        LevelStreamingAsset.LevelDirectoryValidator();
        if (LevelStreamingAsset.CheckLevelHash())
            return;

        LevelStreamingAsset.LevelCacheExtractor(LevelType.Published);
        LevelStreamingAsset.LevelCacheExtractor(LevelType.Testable);
        LevelStreamingAsset.StoreLevelHash();
    }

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

    public List<string> GetJsonLevels(LevelType levelType) => LevelStreamingAsset.FetchAllLevelNames(levelType);

    /// <summary>
    /// A damaged file, or one that the validator refuses, would bar the way for good, so the shipped level takes its
    /// place. The player is told once for each file.
    /// </summary>
    private LevelOutput Read(string name, LevelType levelType)
    {
        try
        {
            var level = ConvertLevel(LevelStreamingAsset.GetLevelFromFile(levelType, name));
            LevelValidator.Check(level);
            return level;
        }
        catch (Exception damage) when (damage is LevelFormatException || SafeFile.IsFileError(damage))
        {
            if (LevelStreamingAsset.GetShippedLevel(levelType, name) is not { } shipped)
                throw;

            if (toldOfDamage.Add(name))
                Log.Warning($"The level file {name} is damaged, and the shipped one is played: {damage.Message}");
            return ConvertLevel(shipped);
        }
    }

    private static DateTime WrittenAt(string name) =>
        File.GetLastWriteTimeUtc(Path.Combine(LevelStreamingAsset.FolderOf(LevelType.Published), name));

    [GeneratedRegex("([0-9]+)_")]
    private static partial Regex Numbered();

    [GeneratedRegex(@"[0-9]+_([A-Z])\w+_AB")]
    private static partial Regex Alternative();

    /// <summary>Names come newest first: an update that renames a level leaves its old file behind.</summary>
    private void Index(string name)
    {
        if (!int.TryParse(Numbered().Match(name).Groups[1].Value, CultureInfo.InvariantCulture, out var number))
            return;

        var index = Alternative().IsMatch(name) ? cachedPublishedLevelNamesABTest : cachedPublishedLevelNames;
        if (!index.TryAdd(number, name))
            Log.Warning($"Level {number} has more than one file: {index[number]} is played instead of {name}.");
    }

    private readonly record struct CacheKey(LevelType Type, string Name, int SaveCount);
}
