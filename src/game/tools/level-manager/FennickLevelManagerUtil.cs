/*
 * Compares a cached answer with a fresh one by id and revision, and returns entries of the fresh
 * one only; what has vanished from it is not reported.
 */
namespace Pellum.Tools;

/// <summary>Finds what is new or changed in an answer of the level-management service.</summary>
public static class FennickLevelManagerUtil
{
    public static FennickShortLevelInfoList LevelEpisodeDataDiff(
        FennickShortLevelInfoList cachedAssets,
        FennickShortLevelInfoList newAssets
    ) => new(Diff(cachedAssets.Array, newAssets.Array, level => level.Id, level => level.LevelDefinitionId));

    public static FennickFullEpisodeData EpisodeDataDiff(
        FennickFullEpisodeData cachedAssets,
        FennickFullEpisodeData newAssets
    ) => new(Diff(cachedAssets.Array, newAssets.Array, episode => episode.Id, episode => episode.Version));

    private static List<T> Diff<T>(IEnumerable<T> cached, IEnumerable<T> fresh, Func<T, int> id, Func<T, int> revision)
    {
        var known = cached.ToLookup(id, revision);
        return [.. fresh.SelectMany(entry => Enumerable.Repeat(entry, Differences(entry)))];

        // With revision 2 of id 7 cached, a fresh revision 3 is listed once, revision 2 not at
        // all, and an unknown id 8 once.
        int Differences(T entry) =>
            known.Contains(id(entry)) ? known[id(entry)].Count(old => old != revision(entry)) : 1;
    }
}
