using Pellum.Board;
using Pellum.Engine;
using Pellum.Engine.Rendering;
using Vasklo;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>
/// Draws the chequered tiles and the frame around them. It also marks the tiles in the stencil, so that a view drawn with
/// <see cref="BoardMaterials.Item"/> slides in from under the frame.
/// </summary>
public sealed class BoardFloor : Renderer
{
    private readonly Sprite even = Sprite.Get("board/tiles/dark");
    private readonly Sprite odd = Sprite.Get("board/tiles/light");
    private readonly Sprite frame = Sprite.Get("board/tiles/frame");
    private List<BorderPiece> border = [];

    public CellSet Tiles { get; set; }

    /// <summary>The cells that the frame runs around.</summary>
    public CellSet Framed
    {
        get;
        set => border = BorderGenerator.Generate(field = value);
    }

    public override Bounds LocalBounds => new(new(-1, -1, 0), new(BOARD_SIZE_X, BOARD_SIZE_Y, 0));

    protected override void Draw(Painter painter)
    {
        painter.Material = BoardMaterials.Tile;
        foreach (var index in Tiles)
        {
            var cell = SwitcherUtil.GetByte4FromIndex(index);
            painter.DrawSprite((cell.x + cell.y) % 2 == 0 ? even : odd, AreaOf(cell), Color.White);
        }

        painter.Material = BoardMaterials.Unclipped;
        foreach (var piece in border)
            painter.DrawQuad(
                frame.Texture,
                CornerOf(piece, 0, 0),
                CornerOf(piece, 1, 0),
                CornerOf(piece, 1, 1),
                CornerOf(piece, 0, 1)
            );
    }

    private static Rect AreaOf(byte4 cell) => new(cell.x - 0.5f, cell.y - 0.5f, 1, 1);

    private Corner CornerOf(in BorderPiece piece, int outward, int along)
    {
        // Half a texel in, so that no band of the picture bleeds into the next.
        var inset = 0.5f / frame.Size.Y;
        var v = piece.Band + (along == 0 ? inset : BorderGenerator.SectionSize - inset);
        var place = piece.Origin + outward * piece.Outward + along * piece.Along;
        return new(new(place, 0), frame.UvAt(new(1 - outward, v)), Color.White);
    }
}
