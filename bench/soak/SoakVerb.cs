using System.Diagnostics;

namespace Pellum.Bench;

/// <summary>Soaks the board for a while. One process holds one level, so use more cores by starting at other seeds.</summary>
internal sealed class SoakVerb : IVerb
{
    public string Name => "soak";

    public string Usage => "[--seed S] [--seconds N]: plays random levels at random and audits every turn";

    public int Run(string[] arguments)
    {
        var options = new Options(arguments);
        var clock = Stopwatch.StartNew();
        var (games, moves, faults) = (0u, 0, 0);
        var soak = new Soak();
        do
        {
            uint seed = options.Number("--seed", 1) + games++;
            if (soak.Play(seed) is not { } fault)
                continue;

            Console.Error.WriteLine($"seed={seed} {(fault is BrokenBoardException ? fault.Message : fault)}");
            faults++;
            moves += soak.Moves;
            soak.Dispose();
            soak = new Soak();
        } while (clock.Elapsed.TotalSeconds < options.Number("--seconds", 60));

        Console.WriteLine($"games={games} moves={moves + soak.Moves} faults={faults}");
        soak.Dispose();
        return faults == 0 ? 0 : 1;
    }
}
