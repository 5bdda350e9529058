using Pellum.Board;
using Vasklo;

namespace Pellum.Level;

/// <summary>A power-up that has been put in a piece's place. The piece is still there, for the power-up's entrance to remove.</summary>
public readonly record struct BoosterPlacement(SwitcherItem Booster, SwitcherItem Replaced);

/// <summary>Puts the boosters that the player brought along onto the board.</summary>
public static class PreGameBoosters
{
    /// <summary>Places as many as there are dealt pieces under no cover, for two draws each.</summary>
    public static List<BoosterPlacement> SpawnBoosterSetup(IEnumerable<PellumItemType> boosters, SwitcherLevel board)
    {
        var taken = BoardItems.CellsOf(tag => tag.IsBlocker);
        foreach (var cell in board.EntityPositions)
            taken[SwitcherUtil.GetIndex(cell)] = true;
        var pieces = EntityManager
            .GetEntityGroup<SwitcherItem>(SwitcherGroups.PIECE)
            .FindAll(piece => !taken[SwitcherUtil.GetIndex(piece.Cell)]);

        List<BoosterPlacement> placed = [];
        // Unlimited lives travel in the same list, and are nothing to put on a board.
        foreach (var booster in boosters.Where(type => type != PellumItemType.PellumUnlimitedLife).Take(pieces.Count))
        {
            var piece = TakeRandomPiece(pieces);
            placed.Add(new(PlaceBooster(GetBoosterSwitcherTag(booster), piece.Cell), piece));
        }
        return placed;
    }

    /// <summary>Draws one of the pieces from the level's generator, and takes it out of the list.</summary>
    public static SwitcherItem TakeRandomPiece(List<SwitcherItem> pieces)
    {
        var index = SwitcherControllerActor.GameLogicRng.Range(0, pieces.Count);
        var piece = pieces[index];
        pieces.RemoveAt(index);
        return piece;
    }

    /// <summary>Puts a power-up into a cell, in an orientation that costs one draw.</summary>
    public static SwitcherItem PlaceBooster(SwitcherTags tag, byte4 cell)
    {
        var orientation = SwitcherControllerActor.GameLogicRng.Range(0, 2);
        var booster = EntityViews.ViewFactory.Place(
            tag,
            new BoostedPieceData { Position = cell, Orientation = orientation }
        );
        booster.SetupVisual();
        return booster;
    }

    private static SwitcherTags GetBoosterSwitcherTag(PellumItemType booster) =>
        booster switch
        {
            PellumItemType.PellumPreGameBoosterColorBomb or PellumItemType.PellumUnlimitedPreGameBoosterColorBomb =>
                SwitcherTags.ColorBombPiece,
            PellumItemType.PellumPreGameBoosterBomb or PellumItemType.PellumUnlimitedPreGameBoosterBomb =>
                SwitcherTags.BombPiece,
            PellumItemType.PellumPreGameBoosterLineBlast or PellumItemType.PellumUnlimitedPreGameBoosterLineBlast =>
                SwitcherTags.StripPiece,
            _ => throw new ArgumentOutOfRangeException(
                nameof(booster),
                booster,
                "This item is no booster for the board."
            ),
        };
}
