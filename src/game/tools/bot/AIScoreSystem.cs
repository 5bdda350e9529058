using Pellum.Board;
using Pellum.Level;
using Vasklo;
using static Pellum.Board.BoardSize;
using static Pellum.Tools.AIScoreTypes;

namespace Pellum.Tools;

/// <summary>
/// Scores moves by what they touch at once, with no look ahead. Every level's move limit was set by these weights, so a
/// change to them calls for a new balance table.
/// </summary>
/// <param name="Objectives">The cells of the boxes that are in plain view. The bot is blind to the other goals.</param>
public sealed record AIScoreSystem(int MovesLeft, CellSet Objectives, CellSet Blockers, CellSet Locks)
{
    /// <summary>With fewer moves than this, goals count for more with every move that goes.</summary>
    public const int CRITICAL_MOVES_LEFT = 8;

    private const int BombReach = 2;

    private static readonly byte4[] Sides = [byte4.right, byte4.left, byte4.up, byte4.down];

    private static readonly Dictionary<AIScoreTypes, int> ScoreWeights = new()
    {
        [ThreeMatch] = 10,
        [FourMatch] = 20,
        [TinyFiveMatch] = 40,
        [BigFiveMatch] = 60,
        [DamageObjective] = 100,
        [DamageBlocker] = 40,
        [LockRemoved] = 50,
        [FishSwarm] = 300,
        [FishLine] = 150,
        [FishBlast] = 300,
        [FishColorBomb] = 1500,
        [CrossBlast] = 150,
        [LineBlastSquareBlast] = 400,
        [LineBlastColorBomb] = 1500,
        [BigSquareBlast] = 400,
        [SquareBlastColorBomb] = 1500,
        [ClearScreen] = 1000,
    };

    private static readonly HashSet<SwitcherTags> BlockerTags =
    [
        SwitcherTags.IceBlocker,
        SwitcherTags.ColorBlocker,
        SwitcherTags.ConnectedBlocker,
        SwitcherTags.FortuneCookie,
        SwitcherTags.Liquorice,
        SwitcherTags.ChainBlocker,
        SwitcherTags.DirectionBlast,
        SwitcherTags.Retractable,
        SwitcherTags.RetractablePlate,
        SwitcherTags.ConnectedBomb,
    ];

    /// <summary>The scores for the board that the views show.</summary>
    public static AIScoreSystem OfBoard(int movesLeft) =>
        new(
            movesLeft,
            BoardItems.CellsOf(tag => tag == SwitcherTags.OctopusBlocker),
            BoardItems.CellsOf(BlockerTags.Contains),
            BoardItems.CellsOf(tag => tag == SwitcherTags.LockBlocker)
        );

    public static int GetMatchScore(MatchFound match) =>
        match.HeroSize switch
        {
            BoostIndex.None => ScoreWeights[ThreeMatch],
            BoostIndex.Stripe or BoostIndex.Fish => ScoreWeights[FourMatch],
            BoostIndex.Bomb => ScoreWeights[TinyFiveMatch],
            BoostIndex.ColorBomb => ScoreWeights[BigFiveMatch],
            _ => 0,
        };

    public static int GetScoreFromMerge(BlastTypes blast) =>
        blast switch
        {
            BlastTypes.FishLine => ScoreWeights[FishLine],
            BlastTypes.LineBlastSquareBlast => ScoreWeights[LineBlastSquareBlast],
            BlastTypes.FishBlast => ScoreWeights[FishBlast],
            BlastTypes.LineBlastColorBomb => ScoreWeights[LineBlastColorBomb],
            BlastTypes.FishColorBomb => ScoreWeights[FishColorBomb],
            BlastTypes.SquareBlastColorBomb => ScoreWeights[SquareBlastColorBomb],
            BlastTypes.CrossBlast => ScoreWeights[CrossBlast],
            BlastTypes.FishSwarm => ScoreWeights[FishSwarm],
            BlastTypes.BigSquareBlast => ScoreWeights[BigSquareBlast],
            BlastTypes.ClearScreen => ScoreWeights[ClearScreen],
            _ => 0,
        };

    /// <summary>The cells that a power-up strikes from where its move leaves it. A colour bomb's are not foreseen.</summary>
    public static IEnumerable<byte4> GetImpactedPositions(BoosterMove candidate)
    {
        var centre = candidate.Move.To;
        var board = Enumerable.Range(0, CELL_COUNT).Select(SwitcherUtil.GetByte4FromIndex);
        return candidate.Type switch
        {
            SwitcherTags.StripPiece when candidate.Orientation == 0 => board.Where(cell => cell.x == centre.x),
            SwitcherTags.StripPiece => board.Where(cell => cell.y == centre.y),
            SwitcherTags.FishPiece => Neighbours(centre),
            SwitcherTags.BombPiece => board.Where(cell => SwitcherUtil.GetDistance(cell, centre) <= BombReach),
            _ => [],
        };
    }

    public int GetScore(AIScoreTypes kind) =>
        kind == DamageObjective && MovesLeft < CRITICAL_MOVES_LEFT
            ? ScoreWeights[kind] * (CRITICAL_MOVES_LEFT + 1 - MovesLeft)
            : ScoreWeights[kind];

    /// <summary>Beside a match, a blocker is worth as much as a goal.</summary>
    public int Score(MatchFound match)
    {
        int score = GetMatchScore(match);
        foreach (int index in match.Cells)
        {
            var beside = Neighbours(SwitcherUtil.GetByte4FromIndex(index));
            score += Locks[index] ? GetScore(LockRemoved) : 0;
            score += (Count(beside, Objectives) + Count(beside, Blockers)) * GetScore(DamageObjective);
        }
        return score;
    }

    /// <summary>A fish is credited with one blocker and one goal more, for wherever it lands.</summary>
    public int Score(BoosterMove candidate, List<BoosterMove> candidates)
    {
        var struck = GetImpactedPositions(candidate);
        int flight = candidate.Type == SwitcherTags.FishPiece ? 1 : 0;
        return MergeScore(candidate, candidates)
            + (Count(struck, Blockers | Locks) + flight) * GetScore(DamageBlocker)
            + (Count(struck, Objectives) + flight) * GetScore(DamageObjective);
    }

    private static int MergeScore(BoosterMove candidate, List<BoosterMove> candidates)
    {
        int partner = candidates.FindIndex(other => other.Move.From == candidate.Move.To);
        if (candidate.Move.IsTap || partner < 0)
            return 0;

        return GetScoreFromMerge(
            SwitcherPieceExtension.GetComboBlastType(
                SwitcherPieceExtension.TagToBlastType(candidate.Type),
                SwitcherPieceExtension.TagToBlastType(candidates[partner].Type)
            )
        );
    }

    private static IEnumerable<byte4> Neighbours(byte4 cell) =>
        Sides.Select(side => cell + side).Where(SwitcherUtil.InsideBounds);

    private static int Count(IEnumerable<byte4> cells, CellSet marked) =>
        cells.Count(cell => marked.Contains(cell.x, cell.y));
}
