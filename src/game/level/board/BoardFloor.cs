using Pellum.Board;
using Vasklo;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>
/// Draws the chequered tiles. It also marks them in the stencil, so that a view drawn with <see cref="BoardMaterials.Item"/>
/// slides in from under the frame, which its child "Border" draws.
/// </summary>
public sealed class BoardFloor : Renderer
{
    private readonly Sprite even = Sprite.Get("board/tiles/dark");
    private readonly Sprite odd = Sprite.Get("board/tiles/light");

    public CellSet Tiles { get; set; }

    public override Bounds LocalBounds => new(new(-1, -1, 0), new(BOARD_SIZE_X, BOARD_SIZE_Y, 0));

    protected override void Draw(Painter painter)
    {
        painter.Material = BoardMaterials.Tile;
        foreach (var index in Tiles)
        {
            var cell = SwitcherUtil.GetByte4FromIndex(index);
            painter.DrawSprite((cell.x + cell.y) % 2 == 0 ? even : odd, AreaOf(cell), Color.White);
        }
    }

    private static Rect AreaOf(byte4 cell) => new(cell.x - 0.5f, cell.y - 0.5f, 1, 1);
}
