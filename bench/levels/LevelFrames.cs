/*
 * Runs a crowded level in an offscreen host and prints figures on frame times, draw calls and
 * allocations. Measure opens the level, then runs three stretches in order: idle frames, the first
 * second of play, and a long busy run. Each frame goes through RunFrame, which may make a move,
 * then steps and draws the host. The drawing calls back into noteSubmission, whose time stamp in
 * submittedAt parts the CPU time from the whole frame time.
 */
using System.Diagnostics;
using Pellum.Board;
using Pellum.Desktop;
using Pellum.Journeys;
using Pellum.Level;

namespace Pellum.Bench;

/// <summary>Measures the frames of the level's whole scene at 540 x 960, while a player fires all that a full board offers.</summary>
internal sealed class LevelFrames : IDisposable
{
    public const string Name = "level";

    private const int BusyFrames = 1800;
    private const int IdleFrames = 300;

    /// <summary>Full of power-ups and boxes, so that every swap sets something off.</summary>
    public const string Sketch = """
        moves: 99
        colors: RBGY
        5 = box 5
        555555555
        555555555
        .........
        .........
        .-|...o-.
        .........
        ...f*f...
        .........
        .oo...*o.
        .........
        .........
        """;

    private readonly LevelTable table = new(
        (folder, now) => new OffscreenHost(dataFolder: folder, now: now, inlineJobs: false)
    );
    private readonly LevelOutput level = SwitcherJsonParser.Parse(LevelSketch.ToDocument(Sketch));
    /// <summary>
    /// One delegate serves all frames, so handing it to Draw adds nothing to the bytes counted per
    /// frame.
    /// </summary>
    private readonly Action noteSubmission;
    private long submittedAt;

    private LevelFrames() => noteSubmission = () => submittedAt = Stopwatch.GetTimestamp();

    /// <summary>
    /// The cast holds because the factory given to the table builds an OffscreenHost.
    /// </summary>
    private OffscreenHost Host => (OffscreenHost)table.Host;
    private bool IsOpen => table.Controller.InputState == InputState.None;

    public static void Measure()
    {
        using var bench = new LevelFrames();
        bench.Open();
        // Only the last 150 of the 300 idle frames are kept, so what the level still does just
        // after opening stays out of the average.
        var idle = bench.Run(IdleFrames, playing: false)[(IdleFrames / 2)..];
        // Runs before the busy stretch, so that costs met only on first use show up in this
        // maximum and not in the busy percentiles.
        var firstBlast = bench.Run(BrinmoPlayer.TicksPerSecond, playing: true);
        var busy = bench.Run(BusyFrames, playing: true);

        Figures.Print("frame_cpu_ms_p99", Figures.Percentile(busy.Select(frame => frame.CpuMs), 0.99));
        Figures.Print("frame_ms_p50", Figures.Percentile(busy.Select(frame => frame.TotalMs), 0.5));
        Figures.Print("draw_calls", busy.Max(frame => frame.DrawCalls));
        Figures.Print("idle_alloc_bytes", idle.Average(frame => frame.Bytes));
        Figures.Print("first_blast_cpu_ms_max", firstBlast.Max(frame => frame.CpuMs));
    }

    public void Dispose() => table.Dispose();

    private void Open()
    {
        table.Start(level);
        while (!IsOpen)
            RunFrame(playing: false);
    }

    private Frame[] Run(int frames, bool playing) => [.. Enumerable.Range(0, frames).Select(_ => RunFrame(playing))];

    private Frame RunFrame(bool playing)
    {
        // A finished game is started again here. The frames that Open runs meanwhile are returned
        // to nobody, so they are in no figure.
        if (playing && table.Core.GameState != PellumGameState.Ongoing)
            Open();

        // The move is searched for before the clock and the allocation count are read, so the
        // search is not charged to the frame.
        var move = playing && IsOpen ? LoudestMove() : null;
        var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        if (move is not null)
            table.Controller.SwapDoneCallback(move.Value);
        Host.Step();
        var stats = Host.Draw(noteSubmission);
        return new(
            Stopwatch.GetElapsedTime(start, submittedAt).TotalMilliseconds,
            Stopwatch.GetElapsedTime(start).TotalMilliseconds,
            stats.DrawCalls,
            GC.GetAllocatedBytesForCurrentThread() - allocated
        );
    }

    /// <summary>A pair of power-ups, or else a single one, or else the best match.</summary>
    private static BoardMove? LoudestMove()
    {
        var (matches, boosters) = PossibleMoves.Search();
        // Each booster is also paired with itself, at distance 0. False sorts before true, so two
        // different neighbours come first and a booster on its own cell is the fallback. With
        // boosters at (2,3) and (3,3) the pair wins; with one alone, the move goes from its cell
        // to the same cell. Thus First has a result whenever there is a booster. The test on x and
        // y rules out diagonal pairs.
        var fired =
            from first in boosters
            from second in boosters
            where
                SwitcherUtil.GetDistance(first.Cell, second.Cell) <= 1
                && (first.Cell.x == second.Cell.x || first.Cell.y == second.Cell.y)
            orderby first == second
            select new BoardMove(first.Cell, second.Cell);
        return boosters.Count > 0 ? fired.First() : PellumPredictiveMatchFinder.PickBestMatch(matches).Move;
    }

    private readonly record struct Frame(double CpuMs, double TotalMs, int DrawCalls, long Bytes);
}
