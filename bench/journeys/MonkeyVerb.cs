/*
 * Plays the monkey once for each of a number of consecutive seeds and returns 1 if a run threw an
 * InvalidOperationException. The seed picks both the starting point and the monkey's dice, so a
 * failed run is repeated alone by giving its printed seed with --runs 1.
 */
using Pellum.Engine;
using Pellum.Journeys;

namespace Pellum.Bench;

/// <summary>Sets the monkey on the game, from several points of progress.</summary>
internal sealed class MonkeyVerb : IVerb
{
    public ArgumentReader Line { get; } =
        Verbs
            .Line("monkey", "abuses the game for M minutes of game time a run")
            .Option("--runs", ArgumentKind.Number("N", 1, 10_000), $"{Monkey.Starts.Length}")
            .Option("--minutes", ArgumentKind.Number("M", 1, 24 * 60), "120")
            .Option("--seed", Verbs.Seed, "0");

    public int Run(ArgumentValues options)
    {
        var (first, runs) = (options.Number<uint>("--seed"), options.Number("--runs"));
        // Past the last seed, the count goes on from 0.
        var faults = Enumerable
            .Range(0, runs)
            .Count(run => !Survives(unchecked(first + (uint)run), (uint)options.Number("--minutes")));
        Figures.Print("faults", faults);
        return faults == 0 ? 0 : 1;
    }

    private static bool Survives(uint seed, uint minutes)
    {
        // Consecutive seeds take the starts in turn: the default options meet each start once.
        using var game = new RunningGame(Monkey.Starts[seed % Monkey.Starts.Length]);
        var monkey = new Monkey(game, Dice.Of(seed));
        try
        {
            monkey.Play(minutes * 60f);
            Console.WriteLine($"seed {seed}: {monkey.Deeds} deeds, {Progress.Of(game)}");
            return true;
        }
        catch (InvalidOperationException fault)
        {
            // Printed with its stack trace, and the next seed is still played; an exception of
            // another type leaves Run at once.
            Console.WriteLine($"seed {seed}: {fault}");
            return false;
        }
    }
}
