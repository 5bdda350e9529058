using Pellum.Board;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Level;

/// <summary>A sink drain under the pieces, ringed in the colour that it swallows. Nothing ever happens to it.</summary>
public sealed class GarbageDisposalView() : BoardView(SwitcherTags.GarbageDisposal)
{
    private static readonly ColorLooks Colors = new("board/blockers/drain");

    public static Template Template { get; } = new("GarbageDisposal", Build);

    public required SpriteRenderer Picture { get; init; }

    public override void SetupVisual() => SetColor(((GarbageDisposalData)Data).TileColors);

    public void SetColor(TileColors tileColor) => Picture.Sprite = Colors[tileColor];

    public override void InvokeVisualAction(in BrinmoVisualAction action, int currentTick) { }

    private static void Build(SceneObject root)
    {
        var drain = root.AddItemSprite("Drain", "board/blockers/drain-red").On(BoardMaterials.Item, BoardOrder.Bedding);
        root.Add(new GarbageDisposalView { Picture = drain });
    }
}
