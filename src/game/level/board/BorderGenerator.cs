using System.Numerics;
using Pellum.Board;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>One square of the frame. Its picture runs from the playable side along <paramref name="Outward"/>.</summary>
/// <param name="Origin">The corner that touches the point where four cells meet.</param>
/// <param name="Band">Where its picture starts in the frame's strip.</param>
public readonly record struct BorderPiece(Vector2 Origin, Vector2 Outward, Vector2 Along, float Band);

/// <summary>Lays a closed frame, half a cell wide, around every region of playable cells and every hole in one.</summary>
public static class BorderGenerator
{
    public const float OutCurveOffset = 0.75f;
    public const float SideOffset = 0.5f;
    public const float InCurveOffset = 0.25f;
    public const float SectionSize = 0.25f;
    private const float Thickness = 0.5f;

    private static readonly (int X, int Y)[] Corners = [(-1, -1), (1, -1), (1, 1), (-1, 1)];

    /// <summary>Each quarter of a cell that is not playable gets the piece that the three cells at its corner ask for.</summary>
    public static List<BorderPiece> Generate(CellSet playable)
    {
        List<BorderPiece> pieces = [];
        for (var x = -1; x <= BOARD_SIZE_X; x++)
        {
            for (var y = -1; y <= BOARD_SIZE_Y; y++)
            {
                if (playable.Contains(x, y))
                    continue;

                foreach (var (dx, dy) in Corners)
                {
                    if (Quarter(playable, x, y, dx, dy) is { } piece)
                        pieces.Add(piece);
                }
            }
        }
        return pieces;
    }

    private static BorderPiece? Quarter(CellSet playable, int x, int y, int dx, int dy)
    {
        var origin = new Vector2(x + dx / 2f, y + dy / 2f);
        var (across, up) = (new Vector2(-dx * Thickness, 0), new Vector2(0, -dy * Thickness));
        return (playable.Contains(x + dx, y), playable.Contains(x, y + dy)) switch
        {
            (true, true) => new(origin, across, up, InCurveOffset),
            (true, false) => new(origin, across, up, SideOffset),
            (false, true) => new(origin, up, across, SideOffset),
            _ when playable.Contains(x + dx, y + dy) => new(origin, across, up, OutCurveOffset),
            _ => null,
        };
    }
}
