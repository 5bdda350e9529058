namespace Pellum.Board;

/// <summary>Weighs up the board for a fish that carries a blast. Ties go to the lowest column, then the lowest row.</summary>
internal readonly ref struct BlastSurvey
{
    private const int BlockerScore = (int)FishHeuristicScore.Blocker;
    private const int GoalScore = (int)FishHeuristicScore.Cookie;

    private readonly Span<Cell> cells;

    /// <param name="cells">Room for the survey, one entry per cell.</param>
    public BlastSurvey(EventScheduler scheduler, ActorId controller, int tick, Span<Cell> cells)
    {
        this.cells = cells;
        Span<ActorId> goals = stackalloc ActorId[CELL_COUNT];
        Span<ActorId> occupants = stackalloc ActorId[CELL_COUNT];
        Span<ActorId> covers = stackalloc ActorId[CELL_COUNT];
        Span<ActorId> voids = stackalloc ActorId[CELL_COUNT];
        using var cookies = TempList<byte4>.Rent();

        // An octopus and a jelly are worth the same, and no more together, so they share a layer.
        SwitcherQuery.FetchSwitcherForBlasts(
            scheduler,
            controller,
            tick,
            cookies,
            goals,
            occupants,
            covers,
            voids,
            goals
        );
        for (int i = 0; i < CELL_COUNT; i++)
            cells[i] = new Cell(scheduler.TagOf(occupants[i]), covers[i].IsValid, goals[i].IsValid, voids[i].IsValid);
        foreach (var cookie in cookies)
            cells[SwitcherUtil.GetIndex(cookie)].HasCookie = true;
    }

    /// <summary>Appends the occupied cells of the best line or, if it has none, every occupied cell without a cover.</summary>
    public void ListLineTargets(bool vertical, List<byte4> targets)
    {
        int best = 0;
        for (int line = 1; line < (vertical ? BOARD_SIZE_X : BOARD_SIZE_Y); line++)
        {
            if (vertical ? ColumnScore(line) > ColumnScore(best) : RowScore(line) > RowScore(best))
                best = line;
        }

        for (int i = 0; i < CELL_COUNT; i++)
        {
            var cell = SwitcherUtil.GetByte4FromIndex(i);
            if (cells[i].IsOccupied && (vertical ? cell.x : cell.y) == best)
                targets.Add(cell);
        }
        if (targets.Count > 0)
            return;

        for (int i = 0; i < CELL_COUNT; i++)
        {
            if (cells[i] is { IsOccupied: true, IsCovered: false })
                targets.Add(SwitcherUtil.GetByte4FromIndex(i));
        }
    }

    public byte4 BestSquare()
    {
        var (best, bestScore) = (byte4.zero, -1);
        for (int x = 0; x < BOARD_SIZE_X; x++)
        {
            for (int y = 0; y < BOARD_SIZE_Y; y++)
            {
                int score = At(x, y).IsVoid ? -1 : WindowScore(x, y);
                if (score > bestScore)
                    (best, bestScore) = (SwitcherUtil.Cell(x, y), score);
            }
        }
        return best;
    }

    private Cell At(int x, int y) => cells[SwitcherUtil.GetIndex(x, y)];

    private int ColumnScore(int x)
    {
        int score = GoalScore * CookiesAbove(x, BOARD_SIZE_Y);
        for (int y = 0; y < BOARD_SIZE_Y; y++)
            score += At(x, y).LineScore;
        return score;
    }

    private int RowScore(int y)
    {
        int score = 0;
        for (int x = 0; x < BOARD_SIZE_X; x++)
            score += At(x, y).LineScore + GoalScore * CookiesAbove(x, y);
        return score;
    }

    /// <summary>The window is a cell smaller than the blast: two cells before the centre and one after it.</summary>
    private int WindowScore(int centreX, int centreY)
    {
        int score = 0;
        for (int x = Math.Max(centreX - 2, 0); x < Math.Min(centreX + 2, BOARD_SIZE_X); x++)
        {
            for (int y = Math.Max(centreY - 2, 0); y < Math.Min(centreY + 2, BOARD_SIZE_Y); y++)
                score += At(x, y).SquareScore + GoalScore * CookiesAbove(x, y);
        }
        return score;
    }

    private int CookiesAbove(int x, int row)
    {
        int count = 0;
        for (int y = 0; y < row; y++)
            count += At(x, y).HasCookie ? 1 : 0;
        return count;
    }

    /// <summary>What the survey knows of one cell.</summary>
    public record struct Cell(SwitcherTags Occupant, bool IsCovered, bool HasGoal, bool IsVoid, bool HasCookie = false)
    {
        public readonly bool IsOccupied => Occupant != SwitcherTags.None;

        public readonly int LineScore => (IsCovered ? BlockerScore : 0) + (HasGoal ? GoalScore : 0);

        public readonly int SquareScore => LineScore + (!IsCovered && Occupant.IsBlocker ? BlockerScore : 0);
    }
}
