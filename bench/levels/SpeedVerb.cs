/*
 * Times single turns and whole games on the full boards, played headless by a random player. Run
 * plays a warm-up, throws its samples away, and plays the measured rounds through the same
 * PlayRounds and MeasureTurn. The turn figures come from the samples those leave in
 * turnMilliseconds and turnBytes, the ratio from the clocks around the whole measured stretch.
 */
using System.Diagnostics;
using Pellum.Engine;
using Pellum.Level;

namespace Pellum.Bench;

/// <summary>Measures what a turn costs, and how much faster than real time a level plays without a window.</summary>
internal sealed class SpeedVerb : IVerb
{
    private const int WarmUpRounds = 25;
    private const int MeasuredRounds = 25;

    private readonly List<double> turnMilliseconds = [];
    private long turnBytes;

    public ArgumentReader Line { get; } = Verbs.Line("speed", "times turns and headless play on a mix of full boards");

    public int Run(ArgumentValues arguments)
    {
        using var level = new HeadlessLevel();
        PlayRounds(level, WarmUpRounds);
        // Both must be reset together, since the bytes per turn are the one divided by the count
        // of the other.
        turnMilliseconds.Clear();
        turnBytes = 0;

        var gameTime = Time.UnscaledElapsed;
        var clock = Stopwatch.StartNew();
        PlayRounds(level, MeasuredRounds);
        // Game seconds per second of real time: 600 seconds of game played in 2 seconds give 300.
        // Picking moves, starting levels and finishing turns are all inside this time.
        var ratio = (Time.UnscaledElapsed - gameTime) / clock.Elapsed.TotalSeconds;

        Figures.Print("turns", turnMilliseconds.Count);
        Figures.Print("turn_ms_p50", Figures.Percentile(turnMilliseconds, 0.5));
        Figures.Print("turn_ms_p99", Figures.Percentile(turnMilliseconds, 0.99));
        Figures.Print("turn_alloc_bytes", turnBytes / turnMilliseconds.Count);
        Figures.Print("realtime_ratio", Math.Round(ratio));
        return 0;
    }

    private void PlayRounds(HeadlessLevel level, int rounds)
    {
        // Seeds start at 1 in each call, so with equal round counts the measured games use the
        // same seeds and boards as the warm-up.
        for (var seed = 1u; seed <= rounds; seed++)
        {
            foreach (var document in FullBoards.All)
            {
                var player = new RandomPlayer(seed);
                level.Start(document, seed);
                while (level.Outcome == LevelOutcome.Ongoing && player.Pick(level) is { } move)
                    MeasureTurn(level, move);
            }
        }
    }

    /// <summary>With inline jobs a move is simulated inside the call that makes it, and played back in later frames.</summary>
    private void MeasureTurn(HeadlessLevel level, BoardMove move)
    {
        // Only Begin lies between the readings. Finish, which plays the move back, comes after
        // them and so counts towards the realtime ratio alone.
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        level.Begin(move);
        var elapsed = Stopwatch.GetElapsedTime(start);
        // Read before the sample is added, so that growth of the list is not counted as allocation
        // of the turn.
        turnBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        turnMilliseconds.Add(elapsed.TotalMilliseconds);
        level.Finish();
    }
}
