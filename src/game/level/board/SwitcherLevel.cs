using Pellum.Board;
using Vasklo;

namespace Pellum.Level;

/// <summary>The board in the scene: the parent of every view, with the tiles and the frame around its playable cells.</summary>
public sealed class SwitcherLevel(BoardFloor background) : Component
{
    /// <summary>How wide the frame is, and how wide a cell, in the board's units.</summary>
    private const float BoardThickness = 0.5f;
    private const float BoardTileSize = 1;

    private readonly List<byte4> voids = [];
    private readonly Board board = new(BoardSize.BOARD_SIZE_X, BoardSize.BOARD_SIZE_Y);
    private BorderGenerator boardGen = null!;
    private BoardBorder border = null!;

    /// <summary>The playable cells that the frame runs around.</summary>
    public Board Board => board;

    /// <summary>The frame of separate pieces. The frame that shows is <see cref="BorderMesh"/>.</summary>
    public SwitcherBorderHandler FullBackground { get; } = new();

    public BorderMesh? BorderMesh => border.Mesh;

    /// <summary>The cells that were void when the level began.</summary>
    public IReadOnlyList<byte4> Voids => voids;

    /// <summary>The places that the document and the starting cookies took, each on its layer. Dealt pieces are not in it.</summary>
    public HashSet<byte4> EntityPositions { get; } = [];

    /// <summary>By group number.</summary>
    public Dictionary<int, JellyGroup> JellyGroups { get; } = [];

    public void RegisterVoid(byte4 cell) => voids.Add(cell);

    /// <summary>Shows tiles and frame for every cell that is not void.</summary>
    public void SetupSwitcherEnvironment()
    {
        SetupBorder();
        SetupBackground();
    }

    public void SetupBorder()
    {
        border.Enabled = true;
        board.Reset(true);
        foreach (var cell in voids)
        {
            if (cell.x < board.Width && cell.y < board.Height)
                board[cell.x, cell.y] = false;
        }
        UpdateBorder();
    }

    public void SetupBackground()
    {
        var playable = CellSet.All;
        foreach (var cell in voids)
            playable[SwitcherUtil.GetIndex(cell)] = false;
        background.Tiles = playable;
        background.SceneObject.SetActive(true);
    }

    /// <summary>Shows the tile of a void cell that has been opened.</summary>
    public void SpawnBackground(int x, int y) => background.Tiles = With(background.Tiles, x, y);

    /// <summary>Takes the frame around a void cell that has been opened.</summary>
    public void UpdateBorder(int x, int y)
    {
        board[x, y] = true;
        UpdateBorder();
    }

    /// <summary>Builds the frame afresh around the playable cells.</summary>
    public void UpdateBorder()
    {
        boardGen.Reset();
        boardGen.Generate(border.Mesh ??= new BorderMesh());
    }

    public void Hide() => background.SceneObject.SetActive(false);

    public void Teardown()
    {
        foreach (var group in JellyGroups.Values)
            group.Icon.Destroy();
        JellyGroups.Clear();
        EntityPositions.Clear();
        voids.Clear();
        FullBackground.ClearBorders();
        border.Enabled = false;
        Hide();
    }

    protected override void OnCreate()
    {
        border = background.Transform.Find("Border")!.SceneObject.Require<BoardBorder>();
        boardGen = new BorderGenerator(board, BoardThickness, BoardTileSize);
    }

    private static CellSet With(CellSet cells, int x, int y)
    {
        cells[SwitcherUtil.GetIndex(x, y)] = true;
        return cells;
    }
}
