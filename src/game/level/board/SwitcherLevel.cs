using Pellum.Board;
using Pellum.Engine;
using Vasklo;

namespace Pellum.Level;

/// <summary>The board in the scene: the parent of every view, with the tiles and the frame around its playable cells.</summary>
public sealed class SwitcherLevel(BoardFloor background) : Component
{
    private readonly List<byte4> voids = [];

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
        var playable = CellSet.All;
        foreach (var cell in voids)
            playable[SwitcherUtil.GetIndex(cell)] = false;
        background.Tiles = background.Framed = playable;
        background.SceneObject.SetActive(true);
    }

    /// <summary>Shows the tile of a void cell that has been opened.</summary>
    public void SpawnBackground(int x, int y) => background.Tiles = With(background.Tiles, x, y);

    /// <summary>Takes the frame around a void cell that has been opened.</summary>
    public void UpdateBorder(int x, int y) => background.Framed = With(background.Framed, x, y);

    public void Hide() => background.SceneObject.SetActive(false);

    public void Teardown()
    {
        foreach (var group in JellyGroups.Values)
            group.Icon.Destroy();
        JellyGroups.Clear();
        EntityPositions.Clear();
        voids.Clear();
        Hide();
    }

    private static CellSet With(CellSet cells, int x, int y)
    {
        cells[SwitcherUtil.GetIndex(x, y)] = true;
        return cells;
    }
}
