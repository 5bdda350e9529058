/*
 * Plays a number of seeded games on each playable level of a folder and prints one line of tallies
 * per level. Run picks the player factory and hands each level to PlayLevel, which feeds a
 * GameSeries. The exit code is 0 only if every series stayed sound.
 */
using Pellum.Engine;
using Pellum.Level;
using Pellum.Tools;

namespace Pellum.Bench;

/// <summary>Plays every level of a folder to its end, through the real level code, and says how each went.</summary>
internal sealed class PlayVerb : IVerb
{
    /// <summary>
    /// The keys are also the choices of --player, so the lookup in Run finds whatever the option
    /// accepts.
    /// </summary>
    private static readonly Dictionary<string, Func<uint, IMovePicker>> Players = new()
    {
        ["random"] = seed => new RandomPlayer(seed),
        ["bot"] = _ => new BotPlayer(),
    };

    public ArgumentReader Line { get; } =
        Verbs
            .Line("play", "plays every level of a folder")
            .Word(ArgumentKind.Folder("FOLDER"))
            .Option("--games", ArgumentKind.Number("N", 1, 100_000), "10")
            .Option("--seed", Verbs.Seed, "1")
            .Option("--fps", Verbs.FramesPerSecond, "60")
            .Option("--player", ArgumentKind.Choice(Players.Keys), "random");

    public int Run(ArgumentValues arguments)
    {
        var newPlayer = Players[arguments.Text("--player")!];
        var sound = true;
        // The &= operator evaluates its right side even when sound is already false, so one bad
        // level does not stop the rest.
        foreach (var level in LevelFolder.Read(Line, arguments.Text("FOLDER")!))
            sound &= PlayLevel(level, arguments, newPlayer);
        return sound ? 0 : 1;
    }

    private static bool PlayLevel(FolderLevel level, ArgumentValues options, Func<uint, IMovePicker> newPlayer)
    {
        using var series = new GameSeries(level.Name, level.Document, 1f / options.Number("--fps"));
        var firstSeed = options.Number<uint>("--seed");
        // Level and player share the seed. Past 4294967295 it wraps round to 0 and does not throw.
        for (var game = 0u; game < options.Number("--games"); game++)
            series.Play(unchecked(firstSeed + game), newPlayer(unchecked(firstSeed + game)));
        Console.WriteLine(series);
        return series.IsSound;
    }
}
