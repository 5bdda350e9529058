/*
 * Runs SwitcherMatchFinder on boards written as text, with rows split by a slash and a dot for an
 * empty cell. The shape tests go through Find, which fills a fresh MatchSet with the matched cells
 * and two parallel lists, one for where a power-up appears and one for its colour, kind and
 * rotation. The field tests call FindFields directly and compare it with Regions, a plain flood
 * fill that serves as the independent answer. Both must agree on colour, cells and order.
 */
using CsCheck;

namespace Pellum.Board.Tests;

public sealed class MatchFinderTests
{
    /// <summary>
    /// The values after the kind are the power-up's column, row and rotation. A row of four earns a
    /// stripe at (2, 0) with rotation 0, a column of four one at (0, 2) with rotation 2. A field
    /// may hold more than its match: RRR/RRR has six cells but only five are matched.
    /// </summary>
    [Theory]
    [InlineData("RRRRR", 5, BoostIndex.ColorBomb, 2, 0, 0)]
    [InlineData("R/R/R/R/R", 5, BoostIndex.ColorBomb, 0, 2, 2)]
    [InlineData("RRRRRR", 5, BoostIndex.ColorBomb, 2, 0, 0)]
    [InlineData("RRRR", 4, BoostIndex.Stripe, 2, 0, 0)]
    [InlineData("R/R/R/R", 4, BoostIndex.Stripe, 0, 2, 2)]
    [InlineData("RR/RR", 4, BoostIndex.Fish, 0, 1, 0)]
    [InlineData("RRR/RRR", 5, BoostIndex.Fish, 0, 1, 0)]
    [InlineData("RRR/..R/..R", 5, BoostIndex.Bomb, 2, 0, 0)]
    [InlineData("RRR/R../R..", 5, BoostIndex.Bomb, 0, 0, 0)]
    [InlineData("R../R../RRR", 5, BoostIndex.Bomb, 0, 2, 2)]
    [InlineData("..R/..R/RRR", 5, BoostIndex.Bomb, 2, 2, 1)]
    [InlineData("R../RRR/R..", 5, BoostIndex.Bomb, 0, 1, 2)]
    [InlineData("RRR/.R./RRR", 5, BoostIndex.Bomb, 1, 0, 0)]
    [InlineData("RRRR/R.../R...", 6, BoostIndex.Bomb, 0, 0, 0)]
    public void AFieldEarnsThePowerUpOfItsBestShape(
        string text,
        int matched,
        BoostIndex level,
        int x,
        int y,
        int rotation
    )
    {
        var matches = Find(text, CellSet.All);

        Assert.Equal(matched, matches.MatchedPos.Count);
        Assert.Equal(Cell(x, y), Assert.Single(matches.BoosterList));
        Assert.Equal(new byte4((int)TileColors.Red, (int)level, rotation), Assert.Single(matches.BoosterDataList));
    }

    /// <summary>
    /// Cells are numbered row by row, so the ends of neighbouring rows have consecutive indices. In
    /// the last case the reds are cells 7, 8 and 9, yet 9 starts the second row and nothing
    /// matches. The plus has five cells, of which only three are matched, and it earns no power-up.
    /// </summary>
    [Theory]
    [InlineData("RRR", 3)]
    [InlineData(".R./RRR/.R.", 3)]
    [InlineData("RR/R.", 0)]
    [InlineData("RRBR", 0)]
    [InlineData("........R/RR", 0)]
    [InlineData("......RRR/RR", 3)]
    [InlineData("RR......./........R/........R", 0)]
    [InlineData(".......RR/R........", 0)]
    public void SmallerShapesEarnNothing(string text, int matched)
    {
        var matches = Find(text, CellSet.All);

        Assert.Equal(matched, matches.MatchedPos.Count);
        Assert.Empty(matches.BoosterList);
    }

    [Fact]
    public void APieceThatIsNotAtRestTakesNoPart()
    {
        var stable = CellSet.All;
        // Taking out index 3, the cell (3, 0), splits the row of five into a run of three, which
        // still matches, and a single piece, which does not.
        stable[3] = false;

        Assert.Equal([Cell(0, 0), Cell(1, 0), Cell(2, 0)], Find("RRRRR", stable).MatchedPos);
    }

    [Fact]
    public void EveryFieldOfACrowdedBoardIsSearched()
    {
        // Rows alternate between two sets of colours, so no field grows downwards and each is a
        // run of three cells.
        var rows = Enumerable.Range(0, BOARD_SIZE_Y).Select(y => y % 2 == 0 ? "RRRBBBRRR" : "GGGYYYGGG");

        var matches = Find(string.Join('/', rows), CellSet.All);

        // The w of a matched cell is the number of its field. Cells 0 to 2 carry 0, cells 3 to 5
        // carry 1, and so on without a gap to the last cell.
        Assert.Equal(
            Enumerable.Range(0, CELL_COUNT).Select(index => index / 3),
            matches.MatchedPos.Select(cell => (int)cell.w)
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void FieldsAreTheColoursRegionsOfCellsAtRest(int minFieldSize) =>
        Gen.Select(Gen.Int[0, 3].Array[CELL_COUNT], Gen.Bool.Array[CELL_COUNT])
            .Sample(
                (codes, resting) =>
                {
                    var colors = codes.Select(code => (TileColors)code).ToArray();
                    var stable = new CellSet();
                    for (int i = 0; i < CELL_COUNT; i++)
                        stable[i] = resting[i];
                    List<MatchField> fields = [];

                    SwitcherMatchFinder.FindFields(colors, stable, fields, minFieldSize);

                    // A field must be larger than the minimum, not equal to it: 0 keeps single
                    // cells and 2 keeps only fields of three or more. The order of the fields is
                    // compared too.
                    Assert.Equal(
                        Regions(colors, stable).Where(region => region.Item2.Length > minFieldSize),
                        fields.Select(field => (field.Color, Indices(field.Cells)))
                    );
                },
                iter: 200,
                threads: 1
            );

    [Theory]
    [InlineData("./R/R/B", true)]
    [InlineData("B/R/R/.", false)]
    public void APotentialMatchIsSoughtOnlyPastTheField(string text, bool found)
    {
        var colors = BoardText.Colors(text);
        List<MatchField> fields = [];
        // A minimum of 1 keeps the pair of reds and drops the single blue, which leaves exactly
        // one field for the call below.
        SwitcherMatchFinder.FindFields(colors, CellSet.All, fields, minFieldSize: 1);
        var matches = new MatchSet();

        var cell = SwitcherMatchFinder.GetPotentialMatch(Assert.Single(fields), colors, matches, 0);

        // The reds fill rows 1 and 2, so the cell past them is row 3. It counts when it holds
        // another colour, but not when it is empty. The blue before the field in the second case
        // is not considered.
        Assert.Equal(found ? new byte4(0, 3, (int)PatternIndex.ThreeMatch, (int)TileColors.Red) : byte4.invalid, cell);
        Assert.Equal(found ? 3 : 0, matches.MatchedPos.Count);
    }

    /// <summary>Each region of one colour found by walking from cell to neighbouring cell, in the order of first cells.</summary>
    private static List<(TileColors, int[])> Regions(TileColors[] colors, CellSet stable)
    {
        var seen = new bool[CELL_COUNT];
        List<(TileColors, int[])> regions = [];
        for (int start = 0; start < CELL_COUNT; start++)
        {
            if (seen[start] || !stable[start] || colors[start] == TileColors.Invalid)
                continue;

            List<int> region = [];
            var open = new Stack<int>([start]);
            seen[start] = true;
            while (open.TryPop(out int index))
            {
                region.Add(index);
                var (x, y) = (index % BOARD_SIZE_X, index / BOARD_SIZE_X);
                foreach (var (nx, ny) in (ReadOnlySpan<(int, int)>)[(x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1)])
                {
                    int next = nx + ny * BOARD_SIZE_X;
                    // The bounds test must come first, because the index alone would wrap: right
                    // of (8, 0) is index 9, which is the cell (0, 1).
                    if (
                        SwitcherUtil.InsideBounds(nx, ny)
                        && !seen[next]
                        && stable[next]
                        && colors[next] == colors[start]
                    )
                    {
                        // Marking a cell when it is pushed, not when it is popped, keeps it from
                        // entering the region twice.
                        seen[next] = true;
                        open.Push(next);
                    }
                }
            }
            // The stack visits cells in no useful order, so they are sorted to compare with the
            // ascending list from Indices.
            regions.Add((colors[start], [.. region.Order()]));
        }
        return regions;
    }

    private static int[] Indices(CellSet cells) => [.. Enumerable.Range(0, CELL_COUNT).Where(i => cells[i])];

    private static MatchSet Find(string text, CellSet stable)
    {
        var matches = new MatchSet();
        SwitcherMatchFinder.FindMatches(BoardText.Colors(text), stable, matches);
        return matches;
    }
}
