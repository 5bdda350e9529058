/*
 * Turns a grid of power-ups into the taps and swaps that fire them, checking each cell in index
 * order against the board's bounds and the immutable cells.
 */
using Pellum.Board;
using Vasklo;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>Lists the moves that fire a single power-up.</summary>
public static class PellumBoosterMatchFinder
{
    private static readonly byte4[] TapAndSwaps = [byte4.zero, byte4.right, byte4.left, byte4.up, byte4.down];

    /// <summary>
    /// A swap needs a neighbour whose Index is 0, so two adjacent power-ups yield no swap; one in a
    /// corner beside plain cells yields three moves.
    /// </summary>
    public static List<BoosterMove> FindBoosterMatches(BoosterOutput[] boosters, CellSet immutable) =>
        [
            .. from index in Enumerable.Range(0, CELL_COUNT)
            where boosters[index].Index > 0
            let cell = SwitcherUtil.GetByte4FromIndex(index)
            from step in TapAndSwaps
            let target = cell + step
            where SwitcherUtil.InsideBounds(target) && !immutable.Contains(target.x, target.y)
            where target == cell || boosters[SwitcherUtil.GetIndex(target)].Index == 0
            select new BoosterMove(new(cell, target), boosters[index].Type, boosters[index].Orientation),
        ];
}
