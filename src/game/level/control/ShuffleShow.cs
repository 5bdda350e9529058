using Pellum.Board;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>Shows a reshuffle as what it is: each new piece sets out from a cell that had its colour, and glides to its own.</summary>
public static class ShuffleShow
{
    private const float LongestPause = 0.15f;
    private const float GlideTime = 0.55f;

    /// <param name="before">The colours as they were, by cell index.</param>
    public static void Play(TileColors[] before)
    {
        var immutable = SwitcherSnapshot.FetchImmutablePositions();
        var origins = Enumerable
            .Range(0, CELL_COUNT)
            .Where(index => !immutable[index])
            .OrderBy(_ => ViewRandom.Value)
            .ToList();
        foreach (var piece in EntityManager.GetEntityGroup<SwitcherItem>(SwitcherGroups.PIECE))
        {
            var origin = origins.FindIndex(index => before[index].ColorToTag() == piece.BindingTag);
            if (origin < 0 || immutable[SwitcherUtil.GetIndex(piece.Cell)])
                continue;

            var home = piece.Transform.LocalPosition;
            piece.PlaceAt(SwitcherUtil.GetVector3FromIndex(origins[origin]));
            origins.RemoveAt(origin);
            piece
                .Transform.LocalMoveTo(home, GlideTime)
                .SetEase(Ease.InOutBack)
                .SetDelay(ViewRandom.Range(0, LongestPause));
        }
    }
}
