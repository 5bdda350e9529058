using Pellum.Board;

namespace Pellum.Level;

/// <summary>A player of levels without a window.</summary>
public interface IMovePicker
{
    /// <summary>The next move; null when it finds none.</summary>
    BoardMove? Pick(HeadlessLevel level);
}

/// <summary>Picks evenly among the legal moves, from a generator of its own.</summary>
public sealed class RandomPlayer(uint seed) : IMovePicker
{
    private GameLogicRng rng = new() { Seed = ~seed };

    public BoardMove? Pick(HeadlessLevel level) =>
        level.LegalMoves() is [_, ..] moves ? moves[rng.Range(0, moves.Count)] : null;
}
