using Pellum.Board;

namespace Pellum.Level;

/// <summary>A fridge magnet, which draws the blades to itself. It takes its hits and goes quietly: the blades are the show.</summary>
public sealed class MissileMagnetView() : BlockerView(SwitcherTags.MissileMagnet)
{
    private static readonly Sprite[] Magnets = LayerStack.ByHealth("board/blockers/magnet", 5);

    public static Template Template { get; } = new("MissileMagnet", Build);

    public required LayerStack Layers { get; init; }

    public override void SetupVisual() => Layers.ShowHealth(((MissileMagnetData)Data).Health);

    protected override void OnHit(in BrinmoVisualAction hit) => Layers.Step();

    private static void Build(SceneObject root)
    {
        var magnet = root.AddItemSprite("Magnet", "board/blockers/magnet-5");
        root.Add(new MissileMagnetView { Layers = new(magnet, Magnets), Recoil = new(magnet.Transform) });
    }
}
