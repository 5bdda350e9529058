using Pellum.Board;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>
/// A sink drain under the pieces, ringed in the colour that it swallows. It gulps as a piece goes down, while the blades
/// in its throat whirl and spin down.
/// </summary>
public sealed class GarbageDisposalView() : BoardView(SwitcherTags.GarbageDisposal)
{
    /// <summary>Degrees through which the blades turn in one swallow: whole turns, so the hub's shine ends where it was.</summary>
    private const float WhirlDegrees = -720;

    /// <summary>The ticks in which the blades spin down after a piece has gone.</summary>
    private const int SpinDownTicks = 24;

    /// <summary>Scaled seconds without a tick after which a gulp is taken to have been cut short, by a skip.</summary>
    private const float CutShortSeconds = 0.1f;

    /// <summary>How fast a gulp that was cut short runs to its end, in gulps per scaled second.</summary>
    private const float CatchUpRate = 4;

    private static readonly ColorLooks Colors = new("board/blockers/drain");

    /// <summary>Fast at first, then slowing to a stop.</summary>
    private static readonly Curve Whirl = Curve.Smooth((0, 0), (0.45f, 0.75f), (1, 1));

    /// <summary>
    /// The drain draws in as the piece goes down, and springs back with a second, smaller gulp. It never grows past its
    /// own size, since the next piece is rising over it by then, and its rim would show round that piece.
    /// </summary>
    private static readonly Curve GulpScale = Curve.Smooth(
        (0, 1),
        (0.12f, 0.86f),
        (0.3f, 1),
        (0.45f, 0.95f),
        (0.65f, 1),
        (1, 1)
    );

    public static Template Template { get; } = new("GarbageDisposal", Build);

    /// <summary>How far the gulp under way has gone, and the frames and seconds since its last tick.</summary>
    private (float Progress, int Frames, float Seconds)? gulp;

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
        gulp = null;
        Pose(0);
    }

    /// <summary>The gulp for a piece that goes down between two ticks: the blades run on for a while after it.</summary>
    public BrinmoVisualAction Gulp(int start, int gone) =>
        new(Visuals.Blocker.Absorb, start, gone + SpinDownTicks, Sequence: true, EntityId: EntityID);

    public override void InvokeVisualAction(in BrinmoVisualAction action, int currentTick)
    {
        if (action.VisualIndex != Visuals.Blocker.Absorb)
            return;

        float progress = action.ProgressAt(currentTick);
        Pose(progress);
        gulp = progress < 1 ? (progress, 0, 0) : null;
    }

    /// <summary>
    /// A gulp is played tick by tick, so a playback that is skipped before its last tick leaves it part way. Once no
    /// tick has come for longer than even a slowed playback leaves between two, it runs on to its end by itself.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (gulp is not var (progress, frames, seconds))
            return;

        // The frame of the last tick does not count: its time went into that tick.
        if (++frames > 1)
            seconds += Time.Delta;
        if (seconds >= CutShortSeconds)
            progress = MathF.Min(progress + Time.Delta * CatchUpRate, 1);
        Pose(progress);
        gulp = progress < 1 ? (progress, frames, seconds) : null;
    }

    private void Pose(float progress)
    {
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
