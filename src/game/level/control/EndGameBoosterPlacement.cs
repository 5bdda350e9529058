using Pellum.Board;

namespace Pellum.Level;

/// <summary>The power-ups of a won level's moves left: those that took a piece's place, and those that found none.</summary>
public sealed record LastBlastPlan(List<BoosterPlacement> Placed, List<SwitcherTags> Unplaced);

/// <summary>Turns the moves that a won level has left into power-ups, each in the place of a piece.</summary>
public static class EndGameBoosterPlacement
{
    private static readonly SwitcherTags[] RandomizableTags = [SwitcherTags.BombPiece, SwitcherTags.StripPiece];

    /// <summary>
    /// Changes the board at once, for the blast to be simulated, but not yet the picture: the power-ups are hidden and the
    /// pieces still show. The cells come from the level's generator, the kinds from the meta-game's, one for every move
    /// left, so that what the meta-game draws next does not depend on how full the board was.
    /// </summary>
    public static LastBlastPlan Place(int movesLeft, IRandom random)
    {
        var pieces = EntityManager.GetEntityGroup<SwitcherItem>(SwitcherGroups.PIECE);
        List<(SwitcherItem Piece, SwitcherTags Kind)> chosen = [];
        while (chosen.Count < movesLeft && pieces.Count > 0)
            chosen.Add((PreGameBoosters.TakeRandomPiece(pieces), Draw(random)));

        List<SwitcherTags> unplaced = [];
        while (chosen.Count + unplaced.Count < movesLeft)
            unplaced.Add(Draw(random));

        var placed = chosen.ConvertAll(choice =>
        {
            choice.Piece.Release();
            var booster = PreGameBoosters.PlaceBooster(choice.Kind, choice.Piece.Cell);
            booster.SceneObject.SetActive(false);
            return new BoosterPlacement(booster, choice.Piece);
        });
        return new(placed, unplaced);
    }

    private static SwitcherTags Draw(IRandom random) => RandomizableTags[random.Range(0, RandomizableTags.Length)];
}
