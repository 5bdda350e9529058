using Pellum.Board;
using Pellum.Level;

namespace Pellum.Tools;

/// <summary>A move that the bot has weighed.</summary>
public readonly record struct ScoredMove(BoardMove Move, int Score);

/// <summary>All that the bot considers in one turn: the swaps that match, and the moves that fire a power-up.</summary>
public sealed record BotRound(List<ScoredMove> Matches, List<ScoredMove> Boosters)
{
    /// <summary>The highest score wins. Among equals a match beats a power-up, and the earlier beats the later.</summary>
    public BoardMove? Best =>
        Matches.Count + Boosters.Count > 0 ? Matches.Concat(Boosters).MaxBy(move => move.Score).Move : null;

    /// <summary>Weighs up the board at rest. The bot makes no move into an empty cell.</summary>
    public static BotRound Consider(int movesLeft)
    {
        var scores = AIScoreSystem.OfBoard(movesLeft);
        var immutable = SwitcherSnapshot.FetchImmutablePositions();
        var filled = BoardItems.CellsOf(tag => tag.IsPiece || tag.IsBooster || tag == SwitcherTags.CookieBlocker);

        var matches = PellumPredictiveMatchFinder
            .FindMatches(SwitcherSnapshot.GetCurrentSwitcherGrid(), immutable)
            .FindAll(match => IsBetweenItems(match.Move));
        var boosters = PellumBoosterMatchFinder
            .FindBoosterMatches(SwitcherSnapshot.GetCurrentBoosterGrid(allowLocks: false), immutable)
            .FindAll(booster => IsBetweenItems(booster.Move));
        return new(
            matches.ConvertAll(match => new ScoredMove(match.Move, scores.Score(match))),
            boosters.ConvertAll(booster => new ScoredMove(booster.Move, scores.Score(booster, boosters)))
        );

        bool IsBetweenItems(BoardMove move) =>
            filled.Contains(move.From.x, move.From.y) && filled.Contains(move.To.x, move.To.y);
    }
}
