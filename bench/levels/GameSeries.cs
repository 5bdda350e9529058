/*
 * Plays games of one level with a given picker and keeps a running tally of them. Play starts the
 * one headless level from a seed and calls PlayTurn until the outcome is settled. PlayTurn reports
 * trouble by throwing, and the catch in Play prints the seed and the moves, and turns IsSound
 * false for the rest of the series.
 */
using Pellum.Board;
using Pellum.Level;
using Vasklo;

namespace Pellum.Bench;

/// <summary>The games of one level, and their tally. A game that goes wrong is printed with all that reproduces it.</summary>
internal sealed class GameSeries(string name, LevelOutput document, float frameSeconds) : IDisposable
{
    private HeadlessLevel level = new();
    private int won;
    private int lost;
    private int stuck;
    private int moves;
    private ulong digest;

    public bool IsSound { get; private set; } = true;

    public void Play(uint seed, IMovePicker player)
    {
        try
        {
            level.Host.FrameSeconds = frameSeconds;
            level.Start(document, seed);
            while (level.Outcome == LevelOutcome.Ongoing)
                PlayTurn(player);
            (level.Outcome == LevelOutcome.Won ? ref won : ref lost)++;
            // The digest so far goes in and the new one comes out, so one value is carried through
            // the series. A game that throws leaves it as it was.
            digest = level.Digest(digest);
        }
        catch (Exception fault)
        {
            // Other faults are counted in none of the three tallies, so won, lost and stuck can
            // add up to less than the games played.
            if (fault is EndlessTurnException or NoMoveException)
                stuck++;
            IsSound = false;
            Console.Error.WriteLine($"{name} seed={seed} moves={string.Join(' ', level.Moves)}\n{fault}");
            // The fault may have left the level in the middle of a turn, so the next game gets a
            // new one.
            level.Dispose();
            level = new();
        }
    }

    public override string ToString() =>
        $"{name} won={won} lost={lost} stuck={stuck} moves={moves} digest={digest:x16}";

    public void Dispose() => level.Dispose();

    private void PlayTurn(IMovePicker player)
    {
        // A move that is swapped back costs nothing, so a player that counts on one would go on for ever.
        if (player.Pick(level) is not { } move || !level.Play(move) || level.Core.InvalidMatch)
            throw new NoMoveException();

        // Counted before the checks below, so a move that breaks the views is in the tally too.
        moves++;
        if (level.Core.ViewFaults is [var fault, ..])
            throw new InvalidOperationException($"The views have left the simulation: {fault}.");

        HashSet<byte4> taken = [];
        foreach (var view in level.Core.ViewFactory.ActiveEntities)
        {
            // Add returns false for a second item on the same cell and layer. An item out of
            // bounds fails first and is never added.
            if (
                view is SwitcherItem item
                && !(SwitcherUtil.InsideBounds(item.Cell) && taken.Add(item.Cell.OnLayer(item.Layer)))
            )
                throw new InvalidOperationException($"The {item.BindingTag} at {item.Cell} has no place of its own.");
        }
    }

    private sealed class NoMoveException() : Exception("The level goes on, but the player has no move that counts.");
}
