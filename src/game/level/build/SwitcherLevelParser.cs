/*
 * Places the document's tiles as views and later fills the remaining cells with coloured pieces.
 * InitSwitcherLevel records each tile's position in EntityPositions, and SpawnColorPieces, which
 * must run after it, deals only where no position is recorded. Colours come from the level's
 * generator, so the order of cells and the number of draws decide the board.
 */
using Pellum.Board;
using Vasklo;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>Turns a document's board into views, and deals pieces into the cells that it leaves empty.</summary>
public static class SwitcherLevelParser
{
    public static void InitSwitcherLevel(SwitcherLevel board, Lvl level, PooledViewFactory viewFactory)
    {
        var waffleIronsSpawned = 0;
        foreach (var tile in level.Board)
        {
            foreach (var item in tile.Tiles)
            {
                var data = TileKinds.Read(item.Tag, item.Data, tile.X, tile.Y);
                if (data is SwitcherVoidData)
                    board.RegisterVoid(data.Position);
                if (data is WaffleIronBlockerData iron)
                    iron.Id = waffleIronsSpawned++;

                // Voids are recorded like other tiles, which is what keeps pieces out of them.
                board.EntityPositions.Add(data.Position);
                viewFactory.Place(item.Tag, data);
            }
        }
    }

    /// <summary>Column by column, each piece in a colour that completes no match and that no drain under it swallows.</summary>
    public static void SpawnColorPieces(SwitcherLevel board, TileColors[] options, PooledViewFactory viewFactory)
    {
        var grid = SwitcherSnapshot.GetCurrentSwitcherGrid(removeBlockers: false);
        var drains = BoardItems
            .WithData<GarbageDisposalData>(SwitcherTags.GarbageDisposal)
            .ToDictionary(drain => drain.View.Cell, drain => drain.Data.TileColors);
        for (var x = 0; x < BOARD_SIZE_X; x++)
        {
            for (var y = 0; y < BOARD_SIZE_Y; y++)
            {
                var cell = SwitcherUtil.Cell(x, y);
                if (board.EntityPositions.Contains(cell))
                    continue;

                // The colour goes into the grid at once, so that the next cells are checked
                // against the pieces already dealt.
                var color = grid[SwitcherUtil.GetIndex(cell)] = DrawColor(
                    grid,
                    cell,
                    options,
                    drains.GetValueOrDefault(cell)
                );
                viewFactory.PlacePiece(color, cell);
            }
        }
    }

    public static SwitcherItem PlacePiece(this PooledViewFactory viewFactory, TileColors color, byte4 cell) =>
        viewFactory.Place(color.ColorToTag(), new SwitcherPieceData { TileColors = color, Position = cell });

    private static TileColors DrawColor(TileColors[] grid, byte4 cell, TileColors[] options, TileColors drained)
    {
        // Held by reference, so that the draws advance the shared generator and not a copy of it.
        ref var rng = ref SwitcherControllerActor.GameLogicRng;

        // Recorded games count on this draw, which decides nothing.
        rng.Range(0, options.Length);

        using var candidates = TempList<TileColors>.Rent();
        candidates.AddRange(options);
        while (candidates.Count > 0)
        {
            var color = candidates[rng.Range(0, candidates.Count)];
            // A true result from ValidColorPlace rules the colour out here. A refused colour
            // leaves the candidates, so four options take one to four draws after the first.
            if (color != drained && !SwitcherShuffle.ValidColorPlace(grid, cell.x, cell.y, color))
                return color;
            candidates.Remove(color);
        }
        // With all colours refused, a match is accepted but the drain is still respected: for Red
        // and Blue over a drain for Red, this gives Blue. It needs a second option when the first
        // is drained.
        return options[options[0] == drained ? 1 : 0];
    }
}
