using Pellum.Board;
using static Pellum.Board.GameSharedVisualActionTypes.CommonSwitcherPiece;
using static Pellum.Board.GameSharedVisualActionTypes.SwitcherPiece;

namespace Pellum.Level;

/// <summary>A regular piece: it stretches as it rises, bounces when it stops, and bursts or merges when it is matched.</summary>
public sealed class SwitcherPieceView(TileColors color) : BoardView(color.ColorToTag())
{
    private const int VFX_POOL_SIZE = 8;
    private const float VFX_DURATION = 3;
    private const float NOD_DURATION = 0.25f;
    private const float HALF_NOD_DURATION = 0.1f;
    private const float NodDepth = -0.4f;
    private const float DeadScale = 0.5f;
    private const float TargetedScale = 0.9f;
    private const float ShakeAmount = 0.05f;
    private const float MaxShakeDistance = 0.04f;

    /// <summary>Degrees through which a piece turns as it goes down a drain.</summary>
    private const float DrainDegrees = -360;

    /// <summary>A swallowed piece bobs once, then goes down fast, before the next piece can cover it.</summary>
    private static readonly Curve DrainScaleCurve = Curve.Smooth((0, 1), (0.15f, 1.06f), (0.6f, 0.25f), (1, 0));

    private static readonly Vector3 MoveScale = new(0.9f, 1.1f, 1);
    private static readonly Curve MoveScaleCurve = Curve.Smooth((0, 0), (0.75f, 1), (1, 0));

    /// <summary>It draws back before it dives in.</summary>
    private static readonly Curve EpicenterMoveCurve = Curve.Smooth((0, 0), (0.25f, -0.12f), (0.65f, 0.45f), (1, 1));
    private static readonly Curve EpicenterColorCurve = Curve.Linear((0, 0), (0.85f, 0.9f));

    /// <summary>The share of the way to its partner, by the hint's clock: out, half back, out again and home.</summary>
    private static readonly Curve Nod = Curve.Linear(
        (0, 0),
        (NOD_DURATION, 0.25f),
        (NOD_DURATION + HALF_NOD_DURATION, 0.125f),
        (NOD_DURATION + 2 * HALF_NOD_DURATION, 0.25f),
        (2 * (NOD_DURATION + HALF_NOD_DURATION), 0)
    );

    private SpriteRenderer? pieceWhiteGlow;
    private Vector3 startShakeLocalPosition;
    private HintPulse hint;

    /// <summary>A blast makes a piece glow before it dies; a match does not.</summary>
    private bool isStruck;

    // Has the curves made with the first piece, rather than in the frame of the first hint.
    static SwitcherPieceView() { }

    /// <summary>The part that is wiggled and shrunk.</summary>
    public required Transform Visuals { get; init; }

    public required SpriteRenderer Body { get; init; }

    public required ClipPlayer Anim { get; init; }

    public required SceneObject HighlightView { get; init; }

    /// <summary>Shown while a colour bomb has the piece in its grip.</summary>
    public required SceneObject GlowObject { get; init; }

    public required Template DestroyFX { get; init; }

    public override void InitiatlizeView(PooledViewFactory factory)
    {
        base.InitiatlizeView(factory);
        GameSharedVisualActions.AddToWiggle(Services.Wiggler, Visuals, 1);
    }

    public override void VisualReset()
    {
        base.VisualReset();
        Visuals.LocalScale = Vector3.One;
        Visuals.LocalPosition = Vector3.Zero;
        Visuals.LocalRotation = Quaternion.Identity;
        isStruck = false;
        GlowObject.SetActive(false);
        pieceWhiteGlow?.Hidden();
        PiecesHighLight(false);
    }

    public override void PostProcessVisualEvents()
    {
        base.PostProcessVisualEvents();
        isStruck = false;
        Bounces.AddTo(VisualActions);
        GoDownDrain();
    }

    public override void InvokeVisualAction(in BrinmoVisualAction action, int currentTick)
    {
        if (IsDead)
            return;

        SceneObject.SetActive(true);
        switch (action.VisualIndex)
        {
            case Dead or BlastDead:
                Die(action, currentTick);
                break;
            case Spawn:
                Enter(action);
                break;
            case StartGlow:
                isStruck = true;
                Anim.Play(PieceClips.Glow(color).Name, loop: false);
                break;
            case EpicenterMove:
                Merge(action, currentTick);
                break;
            case Dunked:
                GoDown(action, currentTick);
                break;
            case StartBounce:
                Anim.Play(PieceClips.Bounce.Name, loop: false);
                Sound(LuvraEventsEnums.G_Com_Falling_Pieces_Play);
                break;
            case StartSwitch:
                PiecesHighLight(false);
                break;
            case ContinousMovement:
                Follow(action, currentTick);
                float stretch = MoveScaleCurve.Evaluate(action.ProgressAt(currentTick));
                Transform.LocalScale = MathUtil.Lerp(Vector3.One, MoveScale, stretch);
                break;
            case ColorBombGlow:
                Tremble(action, currentTick);
                break;
        }
    }

    public override void PlaySwapAnimation(bool over) => Anim.PlaySwap(over);

    /// <summary>Shows or hides that the piece is selected.</summary>
    public void PiecesHighLight(bool play)
    {
        HighlightView.SetActive(play);
        if (play)
            Anim.Play(PieceClips.Selected(color).Name, loop: true);
        else
            Anim.Stop(PieceClips.Selected(color).Name);
    }

    public override void HintHighlightUpdate(float deltaTime) => hint.Advance(Transform, deltaTime);

    public override void HintHightlighNodUpdate(Vector3 startPos, Vector3 endPos) =>
        Transform.LocalPosition = MathUtil
            .Lerp(startPos.XY(), endPos.XY(), Nod.Evaluate(hint.CurrentTime))
            .WithZ(NodDepth);

    /// <summary>Goes back to the cell of its record; only the depth is taken from <paramref name="startPos"/>.</summary>
    public override void StopHintEffect(Vector3 startPos)
    {
        if (EntityManager.DataManager?.DataContainers.Count > VId)
        {
            var cell = new SwitcherPiece(Record).GetPosition();
            Transform.LocalPosition = new Vector3(cell.x, cell.y, startPos.Z);
        }
        Transform.SetScale(1);
        Visuals.SetScale(1);
    }

    protected override void InitializedDataCorrection() => MarkMovable();

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(DestroyFX, VFX_POOL_SIZE, persistent: true);
        Effect.Pool(PieceEffects.Matched, VFX_POOL_SIZE, persistent: true);
        Effect.Pool(PieceEffects.Blasted, VFX_POOL_SIZE, persistent: true);
        Effect.Pool(PieceEffects.Twisted, VFX_POOL_SIZE, persistent: true);
    }

    /// <summary>A refill slides in from the cell before its own; any other piece springs up where it is.</summary>
    private void Enter(in BrinmoVisualAction spawn)
    {
        PlaceAt(spawn.From);
        if (spawn.EndPos - spawn.From != Vector3.UnitY)
            Anim.Play(PieceClips.Sprout.Name, loop: false);
    }

    private void Die(in BrinmoVisualAction death, int tick)
    {
        if (tick == death.StartTick)
            Burst(matched: death.VisualIndex == Dead);

        // By the tick of the turn rather than of the action, so all but the earliest deaths start at nearly half size.
        Visuals.SetScale(
            MathUtil.Lerp(1, DeadScale, GameSharedVisualActions.DurationCalculation(0, death.EndTick, tick))
        );
        if (tick >= death.EndTick)
            Retire();
    }

    private void Burst(bool matched)
    {
        GameSharedVisualActions.RemoveFromWiggle(Services.Wiggler, Visuals);
        if (matched)
        {
            Show(DestroyFX, VFX_DURATION)?.Get<DestroyVfxColorChanger>()?.ChangeColor(color);
            Show(isStruck ? null : PieceEffects.Matched);
            Jostle(Wiggler.ForceSetting.Match);
        }
        else
        {
            Show(PieceEffects.Blasted, VFX_DURATION);
        }
        VisualReset();
    }

    /// <summary>Turns white as it flies into the cell where a power-up is being made.</summary>
    private void Merge(in BrinmoVisualAction flight, int tick)
    {
        if (tick == flight.StartTick)
            Jostle(Wiggler.ForceSetting.Match);

        float progress = flight.ProgressAt(tick);
        Transform.LocalPosition = Vector3.Lerp(flight.From, flight.EndPos, EpicenterMoveCurve.Evaluate(progress));
        pieceWhiteGlow ??= AddWhiteOverlay();
        pieceWhiteGlow.SceneObject.SetActive(true);
        pieceWhiteGlow.Alpha = MathUtil.Clamp01(EpicenterColorCurve.Evaluate(progress));
        if (tick == flight.EndTick)
            Retire();
    }

    /// <summary>
    /// A drain takes a piece of its colour by pulling it into its own cell, as a match pulls in the piece where a
    /// power-up is made. Over such a drain the piece spins down the throat in place of the pull, without the glow of a
    /// match, and the drain gulps as it goes.
    /// </summary>
    private void GoDownDrain()
    {
        int pull = VisualActions.FindIndex(static action =>
            action.VisualIndex == EpicenterMove && action.StartPos == action.EndPos
        );
        if (pull < 0 || DrainAt(VisualActions[pull].StartPos) is not { } drain)
            return;

        var down = VisualActions[pull] with { VisualIndex = Dunked };
        VisualActions[pull] = down;
        VisualActions.RemoveAll(action => action.VisualIndex == StartGlow && action.StartTick == down.StartTick);
        VisualActions.Add(drain.Gulp(down.StartTick, down.EndTick));
        BrinmoVisualAction.Sort(VisualActions);
    }

    private GarbageDisposalView? DrainAt(Vector3 cell) =>
        BoardItems.At(cell.ToCell().OnLayer(GridLayers.Below)) is GarbageDisposalView drain && drain.Color == color
            ? drain
            : null;

    /// <summary>Spins and shrinks into the drain under it.</summary>
    private void GoDown(in BrinmoVisualAction swallow, int tick)
    {
        if (tick == swallow.StartTick)
            GameSharedVisualActions.RemoveFromWiggle(Services.Wiggler, Visuals);

        float progress = swallow.ProgressAt(tick);
        Transform.LocalPosition = swallow.From with { Z = Transform.LocalPosition.Z };
        Visuals.SetScale(DrainScaleCurve.Evaluate(progress));
        Visuals.LocalRotation = Rotations.Euler(0, 0, DrainDegrees * progress);
        if (tick >= swallow.EndTick)
            Retire();
    }

    private SpriteRenderer AddWhiteOverlay() =>
        Body
            .SceneObject.AddChild("White Glow")
            .Add(new SpriteRenderer { Sprite = Body.Sprite, Flash = 1 })
            .On(BoardMaterials.Item, BoardOrder.Items);

    private void Tremble(in BrinmoVisualAction grip, int tick)
    {
        if (tick == grip.StartTick || !GlowObject.ActiveSelf)
        {
            startShakeLocalPosition = Transform.LocalPosition;
            GlowObject.SetActive(true);
            Transform.SetScale(TargetedScale);
        }

        if (tick < grip.EndTick)
        {
            Transform.LocalPosition = startShakeLocalPosition + new Vector3(Tremor(), Tremor(), 0);
            return;
        }

        Transform.LocalPosition = startShakeLocalPosition;
        Transform.SetScale(1);
        GlowObject.SetActive(false);
        Show(PieceEffects.Twisted);

        static float Tremor() =>
            Math.Clamp(ViewRandom.Range(-ShakeAmount, ShakeAmount), -MaxShakeDistance, MaxShakeDistance);
    }
}
