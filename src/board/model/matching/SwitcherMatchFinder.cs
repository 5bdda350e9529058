namespace Pellum.Board;

/// <summary>
/// Decides which pieces match and what power-ups they earn. It sees only a colour per cell and the set of cells that
/// are at rest, so the simulation, the hints and the bot can all ask it.
/// </summary>
public static class SwitcherMatchFinder
{
    /// <summary>A field needs more cells than this to hold a match.</summary>
    public const int MIN_FIELD_VALUE = 2;

    /// <summary>Replaces the contents of <paramref name="matches"/> with every match on the board.</summary>
    /// <param name="swapPos">The cells of the swap just made, if any: a power-up appears where the player moved.</param>
    public static void FindMatches(
        ReadOnlySpan<TileColors> colors,
        CellSet stablePieces,
        MatchSet matches,
        ReadOnlySpan<byte4> swapPos = default
    )
    {
        matches.Clear();
        using var fields = TempList<MatchField>.Rent();
        FindFields(colors, stablePieces, fields);
        for (int i = 0; i < fields.Count; i++)
            FindMatchesInFields(fields[i], i, matches, swapPos);
    }

    /// <summary>Whether one of the given cells lies in a field that holds a match.</summary>
    public static bool HasMatchAround(
        ReadOnlySpan<TileColors> colors,
        CellSet stablePieces,
        params ReadOnlySpan<byte4> cells
    )
    {
        using var fields = TempList<MatchField>.Rent();
        FindFieldsFromPos(colors, stablePieces, cells, fields);
        Span<byte4> fitted = stackalloc byte4[SwitcherPattern.MaxSize];
        foreach (var field in fields)
        {
            if (FirstFit(field.Cells, fitted) is not null)
                return true;
        }
        return false;
    }

    /// <summary>Appends every field of more than <paramref name="minFieldSize"/> cells, in the order of their first cells.</summary>
    public static void FindFields(
        ReadOnlySpan<TileColors> colors,
        CellSet stablePieces,
        List<MatchField> fields,
        int minFieldSize = MIN_FIELD_VALUE
    )
    {
        var unvisited = stablePieces;
        Span<CellSet> byColor = stackalloc CellSet[(int)TileColors.LastColorIndex];
        SortByColor(colors, byColor);
        var left = unvisited - byColor[(int)TileColors.Invalid];
        if (minFieldSize > 0)
        {
            // A cell with no neighbour of its colour is a field of one, which is too small.
            for (int color = (int)TileColors.Invalid + 1; color < byColor.Length; color++)
            {
                var resting = unvisited & byColor[color];
                left -= resting - resting.Neighbours();
            }
        }

        // Each field is found from its first cell, and every cell that is left starts one.
        for (; !left.IsEmpty; left &= unvisited)
            CollectField(colors, byColor, left.First, ref unvisited, fields, minFieldSize);
    }

    /// <summary>Like <see cref="FindFields"/>, for only the fields that contain one of the given cells.</summary>
    public static void FindFieldsFromPos(
        ReadOnlySpan<TileColors> colors,
        CellSet stablePieces,
        ReadOnlySpan<byte4> checkablePos,
        List<MatchField> fields,
        int minFieldSize = MIN_FIELD_VALUE
    )
    {
        var unvisited = stablePieces;
        Span<CellSet> byColor = stackalloc CellSet[(int)TileColors.LastColorIndex];
        SortByColor(colors, byColor);
        foreach (var cell in checkablePos)
            CollectField(colors, byColor, SwitcherUtil.GetIndex(cell), ref unvisited, fields, minFieldSize);
    }

    /// <summary>
    /// Fits each shape into a field once and adds what they cover to <paramref name="matches"/>. The most valuable
    /// shape that fits decides the field's one power-up.
    /// </summary>
    public static void FindMatchesInFields(
        in MatchField field,
        int matchIndex,
        MatchSet matches,
        ReadOnlySpan<byte4> swapPos = default
    )
    {
        Span<byte4> fitted = stackalloc byte4[SwitcherPattern.MaxSize];
        bool heroPlaced = false;
        foreach (var pattern in SwitcherPattern.All)
        {
            if (!pattern.TryFit(field.Cells, fitted, out int rotation))
                continue;

            var cells = fitted[..pattern.Size];
            if (pattern.Level != BoostIndex.None && !heroPlaced)
            {
                var hero = HeroSpawnPosition(cells, swapPos);
                matches.BoosterList.Add(new byte4(hero.x, hero.y, 0, matchIndex));
                matches.BoosterDataList.Add(new byte4((int)field.Color, (int)pattern.Level, rotation, 0));
                heroPlaced = true;
            }
            matches.AddMatchPositions(cells, matchIndex);
        }
    }

    /// <summary>
    /// Looks for a piece which, given the field's colour, would let a shape fit. The search covers the field's bounds
    /// and one more column and row, and adds the cells of the fit to <paramref name="matches"/>.
    /// </summary>
    /// <returns>(column, row, <see cref="PatternIndex"/>, colour), or the invalid position.</returns>
    public static byte4 GetPotentialMatch(
        in MatchField field,
        ReadOnlySpan<TileColors> colors,
        MatchSet matches,
        int fieldIndex
    )
    {
        Span<byte4> fitted = stackalloc byte4[SwitcherPattern.MaxSize];
        var (min, max) = FindMinAndMaxInField(field.Cells);
        for (int y = min.y; y <= Math.Min(max.y + 1, BOARD_SIZE_Y - 1); y++)
        {
            for (int x = min.x; x <= Math.Min(max.x + 1, BOARD_SIZE_X - 1); x++)
            {
                int index = SwitcherUtil.GetIndex(x, y);
                if (colors[index] == TileColors.Invalid || field.Cells[index])
                    continue;

                var grown = field.Cells;
                grown[index] = true;
                if (FirstFit(grown, fitted) is not { } pattern)
                    continue;

                matches.AddMatchPositions(fitted[..pattern.Size], fieldIndex);
                return new byte4(x, y, (int)pattern.Index, (int)field.Color);
            }
        }
        return byte4.invalid;
    }

    private static void SortByColor(ReadOnlySpan<TileColors> colors, Span<CellSet> byColor)
    {
        for (int index = 0; index < CELL_COUNT; index++)
        {
            if ((uint)colors[index] < (uint)byColor.Length)
                byColor[(int)colors[index]][index] = true;
        }
    }

    private static CellSet CellsOf(ReadOnlySpan<TileColors> colors, TileColors color)
    {
        CellSet cells = default;
        for (int index = 0; index < CELL_COUNT; index++)
            cells[index] = colors[index] == color;
        return cells;
    }

    /// <summary>Takes the field of the start's colour that holds the start out of the unvisited cells.</summary>
    private static void CollectField(
        ReadOnlySpan<TileColors> colors,
        ReadOnlySpan<CellSet> byColor,
        int start,
        ref CellSet unvisited,
        List<MatchField> fields,
        int minFieldSize
    )
    {
        if (colors[start] == TileColors.Invalid || !unvisited[start])
            return;

        var color = colors[start];
        var open = unvisited & ((uint)color < (uint)byColor.Length ? byColor[(int)color] : CellsOf(colors, color));
        var cells = CellSet.Single(start);
        for (var grown = cells.Grown() & open; grown != cells; grown = cells.Grown() & open)
            cells = grown;

        unvisited -= cells;
        if (cells.Count > minFieldSize)
            fields.Add(new MatchField(color, cells));
    }

    private static SwitcherPattern? FirstFit(CellSet field, Span<byte4> cells)
    {
        foreach (var pattern in SwitcherPattern.All)
        {
            if (pattern.TryFit(field, cells, out _))
                return pattern;
        }
        return null;
    }

    private static byte4 HeroSpawnPosition(ReadOnlySpan<byte4> cells, ReadOnlySpan<byte4> swapPos)
    {
        foreach (var cell in cells)
        {
            if (swapPos.Contains(cell))
                return cell;
        }
        return cells[cells.Length / 2];
    }

    private static (byte4 Min, byte4 Max) FindMinAndMaxInField(CellSet field)
    {
        var min = byte4.invalid;
        var max = byte4.zero;
        foreach (int index in field)
        {
            var cell = SwitcherUtil.GetByte4FromIndex(index);
            min = SwitcherUtil.Cell(Math.Min(min.x, cell.x), Math.Min(min.y, cell.y));
            max = SwitcherUtil.Cell(Math.Max(max.x, cell.x), Math.Max(max.y, cell.y));
        }
        return (min, max);
    }
}
