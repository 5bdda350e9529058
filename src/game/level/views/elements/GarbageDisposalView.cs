using System.Numerics;
using Pellum.Board;
using Pellum.Engine;
using Pellum.Engine.Rendering;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>
/// A sink drain under the pieces, ringed in the colour that it swallows. It gulps as a piece goes down, while the blades
/// in its throat whirl and spin down.
/// </summary>
public sealed class GarbageDisposalView() : BoardView(SwitcherTags.GarbageDisposal)
{
    /// <summary>Degrees through which the blades turn in one swallow.</summary>
    private const float WhirlDegrees = -540;

    /// <summary>The ticks in which the blades spin down after a piece has gone.</summary>
    private const int SpinDownTicks = 24;

    private static readonly ColorLooks Colors = new("board/blockers/drain");

    /// <summary>Fast at first, then slowing to a stop.</summary>
    private static readonly Curve Whirl = Curve.Smooth((0, 0), (0.45f, 0.75f), (1, 1));

    /// <summary>The drain draws in, swells as the piece goes, and settles.</summary>
    private static readonly Curve GulpScale = Curve.Smooth((0, 1), (0.2f, 0.86f), (0.5f, 1.1f), (0.75f, 0.97f), (1, 1));

    public static Template Template { get; } = new("GarbageDisposal", Build);

    public required SpriteRenderer Picture { get; init; }

    /// <summary>The blades and hub, which turn apart from the ring.</summary>
    public required Transform Blades { get; init; }

    /// <summary>The colour of the pieces that it swallows.</summary>
    public TileColors Color => ((GarbageDisposalData)Data).TileColors;

    public override void SetupVisual() => SetColor(Color);

    public void SetColor(TileColors tileColor) => Picture.Sprite = Colors[tileColor];

    public override void VisualReset()
    {
        base.VisualReset();
        Blades.LocalRotation = Quaternion.Identity;
        Picture.Transform.SetScale(1);
    }

    /// <summary>The gulp for a piece that goes down between two ticks: the blades run on for a while after it.</summary>
    public BrinmoVisualAction Gulp(int start, int gone) =>
        new(Visuals.Blocker.Absorb, start, gone + SpinDownTicks, Sequence: true, EntityId: EntityID);

    public override void InvokeVisualAction(in BrinmoVisualAction action, int currentTick)
    {
        if (action.VisualIndex != Visuals.Blocker.Absorb)
            return;

        float progress = action.ProgressAt(currentTick);
        Blades.LocalRotation = Rotations.Euler(0, 0, WhirlDegrees * Whirl.Evaluate(progress));
        Picture.Transform.SetScale(GulpScale.Evaluate(progress));
    }

    private static void Build(SceneObject root)
    {
        var drain = root.AddItemSprite("Drain", "board/blockers/drain-red").On(BoardMaterials.Item, BoardOrder.Bedding);
        var blades = drain
            .SceneObject.AddItemSprite("Blades", "board/blockers/drain-whirl")
            .On(BoardMaterials.Item, BoardOrder.Bedding + 1);
        root.Add(new GarbageDisposalView { Picture = drain, Blades = blades.Transform });
    }
}
