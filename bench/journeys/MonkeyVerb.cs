using Pellum.Journeys;

namespace Pellum.Bench;

/// <summary>Sets the monkey on the game, from several points of progress.</summary>
internal sealed class MonkeyVerb : IVerb
{
    public string Name => "monkey";
    public string Usage => "[--runs N] [--minutes M] [--seed S]: abuses the game for M minutes of game time a run";

    public int Run(string[] arguments)
    {
        var options = new Options(arguments);
        var (first, runs) = (
            (int)options.Number("--seed", 0),
            (int)options.Number("--runs", (uint)Monkey.Starts.Length)
        );
        var faults = Enumerable.Range(first, runs).Count(seed => !Survives(seed, options.Number("--minutes", 120)));
        Figures.Print("faults", faults);
        return faults == 0 ? 0 : 1;
    }

    private static bool Survives(int seed, uint minutes)
    {
        using var game = new RunningGame(Monkey.Starts[seed % Monkey.Starts.Length]);
        var monkey = new Monkey(game, seed);
        try
        {
            monkey.Play(minutes * 60f);
            Console.WriteLine($"seed {seed}: {monkey.Deeds} deeds, {Progress.Of(game)}");
            return true;
        }
        catch (InvalidOperationException fault)
        {
            Console.WriteLine($"seed {seed}: {fault}");
            return false;
        }
    }
}
