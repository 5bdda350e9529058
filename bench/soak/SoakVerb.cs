using System.Diagnostics;
using Pellum.Engine;

namespace Pellum.Bench;

/// <summary>Soaks the board for a while. One process holds one level, so use more cores by starting at other seeds.</summary>
internal sealed class SoakVerb : IVerb
{
    public ArgumentReader Line { get; } =
        Verbs
            .Line("soak", "plays random levels at random and audits every turn")
            .Option("--seed", Verbs.Seed, "1")
            // No seconds at all play the one game of the seed, as a fault's seed is played again.
            .Option("--seconds", ArgumentKind.Number("N", 0, 7 * 24 * 60 * 60), "60");

    public int Run(ArgumentValues options)
    {
        var clock = Stopwatch.StartNew();
        var (first, games, moves, faults) = (options.Number<uint>("--seed"), 0u, 0, 0);
        var soak = new Soak();
        do
        {
            // Past the last seed, the count goes on from 0.
            var seed = unchecked(first + games++);
            if (soak.Play(seed) is not { } fault)
                continue;

            Console.Error.WriteLine($"seed={seed} {(fault is BrokenBoardException ? fault.Message : fault)}");
            faults++;
            moves += soak.Moves;
            soak.Dispose();
            soak = new Soak();
        } while (clock.Elapsed.TotalSeconds < options.Number("--seconds"));

        Console.WriteLine($"games={games} moves={moves + soak.Moves} faults={faults}");
        soak.Dispose();
        return faults == 0 ? 0 : 1;
    }
}
