namespace Pellum.Board;

/// <summary>
/// What a search of the board found. A match is all that the shapes cover in one field, and is known by that field's
/// number, which its positions carry in their fourth byte. Clear the set and use it again.
/// </summary>
public sealed class MatchSet
{
    // A board has room for 33 fields at most.
    private ulong notAllowedMatched;

    /// <summary>Every matched cell once, as (column, row, 0, match). The cells of one match lie together.</summary>
    public List<byte4> MatchedPos { get; } = new(CELL_COUNT);

    /// <summary>Where each earned power-up appears, as (column, row, 0, match).</summary>
    public List<byte4> BoosterList { get; } = [];

    /// <summary>What each entry of <see cref="BoosterList"/> is: (colour, <see cref="BoostIndex"/>, rotation, 0).</summary>
    public List<byte4> BoosterDataList { get; } = [];

    public void Clear()
    {
        MatchedPos.Clear();
        BoosterList.Clear();
        BoosterDataList.Clear();
        notAllowedMatched = 0;
    }

    /// <summary>Leaves a match for a later step, because pieces that are still falling may make it bigger.</summary>
    public void Wait(int matchIndex) => notAllowedMatched |= 1UL << matchIndex;

    public bool IsWaiting(int matchIndex) => (notAllowedMatched >> matchIndex & 1) != 0;

    /// <summary>Whether any match is ready to be resolved.</summary>
    public bool AnyReady()
    {
        foreach (var cell in MatchedPos)
        {
            if (!IsWaiting(cell.w))
                return true;
        }
        return false;
    }

    /// <summary>The entry of <see cref="BoosterList"/> for a match, or the invalid position when it earns nothing.</summary>
    public byte4 BoosterOf(int matchIndex)
    {
        foreach (var booster in BoosterList)
        {
            if (booster.w == matchIndex)
                return booster;
        }
        return byte4.invalid;
    }

    internal void AddMatchPositions(ReadOnlySpan<byte4> cells, int matchIndex)
    {
        foreach (var cell in cells)
        {
            if (!IsMatched(cell))
                MatchedPos.Add(new byte4(cell.x, cell.y, 0, matchIndex));
        }
    }

    private bool IsMatched(byte4 cell)
    {
        foreach (var matched in MatchedPos)
        {
            if (matched.x == cell.x && matched.y == cell.y)
                return true;
        }
        return false;
    }
}
