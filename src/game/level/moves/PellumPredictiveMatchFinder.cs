using Pellum.Board;
using Vasklo;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>Tries every swap on a grid of colours, with the board's own match finder as the judge.</summary>
public static class PellumPredictiveMatchFinder
{
    private static readonly byte4[] MoveDirs = [byte4.left, byte4.right, byte4.up, byte4.down];

    /// <summary>The swaps that match, by the cell that they complete. One that matches at both ends is listed once.</summary>
    public static List<MatchFound> FindMatches(TileColors[] colors, CellSet immutable)
    {
        List<MatchFound> found = [];
        var matches = new MatchSet();
        for (var index = 0; index < CELL_COUNT; index++)
        {
            var cell = SwitcherUtil.GetByte4FromIndex(index);
            foreach (var direction in MoveDirs)
            {
                var other = cell + direction;
                if (!SwitcherUtil.InsideBounds(other) || immutable[index] || immutable[SwitcherUtil.GetIndex(other)])
                    continue;
                if (TrySwap(colors, other, cell, matches) is { } match)
                    Add(found, match);
            }
        }
        return found;
    }

    /// <summary>The swap that earns the best power-up and then matches most; the first of equals.</summary>
    public static MatchFound PickBestMatch(List<MatchFound> found) =>
        found.MaxBy(match => (match.HeroSize, match.Size));

    private static void Add(List<MatchFound> found, MatchFound match)
    {
        found.RemoveAll(earlier => earlier.First == match.Second && earlier.Second == match.First);
        found.Add(match);
    }

    private static MatchFound? TrySwap(TileColors[] colors, byte4 from, byte4 to, MatchSet matches)
    {
        ref var source = ref colors[SwitcherUtil.GetIndex(from)];
        ref var target = ref colors[SwitcherUtil.GetIndex(to)];
        if (source == target || source == TileColors.Invalid)
            return null;

        (source, target) = (target, source);
        // The quick local test spares nearly every swap the search of the whole board.
        var promising = SwitcherShuffle.ValidColorPlace(colors, to.x, to.y, target);
        if (promising)
            SwitcherMatchFinder.FindMatches(colors, CellSet.All, matches);
        (source, target) = (target, source);
        return promising ? Describe(from, to, matches) : null;
    }

    private static MatchFound? Describe(byte4 from, byte4 to, MatchSet matches)
    {
        CellSet cells = default;
        var (largest, run, field) = (0, 0, -1);
        foreach (var cell in matches.MatchedPos)
        {
            cells[SwitcherUtil.GetIndex(cell)] = true;
            (run, field) = (cell.w == field ? run + 1 : 1, cell.w);
            largest = Math.Max(largest, run);
        }

        var best = 0;
        foreach (var booster in matches.BoosterDataList)
            best = Math.Max(best, booster.y);
        return cells.Contains(to.x, to.y) ? new(from, to, largest, (BoostIndex)best, cells) : null;
    }
}
