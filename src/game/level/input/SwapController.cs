using Pellum.Board;
using Pellum.Shared;
using Vasklo;

namespace Pellum.Level;

/// <summary>Turns a touch into one move: a swap, which it shows before it commits it, or a tap on a power-up.</summary>
public sealed class SwapController(LevelCore core, InputGate gate, GameMonoData scene, IAudioService audioService)
{
    /// <summary>The drag that makes a swipe, in reference pixels.</summary>
    public const float SwipeThreshold = 40;

    /// <summary>A swap that playback cannot take waits for it to end, if that is no further off than this.</summary>
    private const int LongestWaitTicks = 30;

    private float? currentDoubleTapTime;
    private SwapSlide? slide;

    /// <summary>Plays a move whose views stand where they stood before it. False if the level does not take it now.</summary>
    public Func<BoardMove, bool> Commit { get; set; } = _ => false;

    /// <summary>The gesture is used up.</summary>
    public event Action? Released;

    /// <summary>A press this soon after the last fires a power-up without waiting for its release.</summary>
    public float DoubleTapTime { get; set; } = 0.5f;

    /// <summary>Ignores all input.</summary>
    public bool Disable { get; set; }

    /// <summary>The only cells that a tutorial lets the player touch. Empty allows all, and a single one nothing.</summary>
    public List<byte4> EnabledPieces { get; } = [];

    public bool IsSwapping => slide is not null;

    private bool IsListening =>
        !Disable && gate.IsOpen && core.VaskloState is VaskloState.Idle or VaskloState.DoneRunning;

    public void OnInputReceived(Touch touch)
    {
        if (!IsListening || slide is not null || scene.CellAt(touch.StartPosition) is not { } from)
            return;

        if (touch.Length > SwipeThreshold)
            InitSwap(from, touch);
        else if (
            touch.TouchTime - currentDoubleTapTime <= DoubleTapTime
            || (touch.TouchEnd && touch.Length < SwipeThreshold)
        )
            InitDoubleTap(from);
    }

    /// <param name="touch">None when it was used up before it ended.</param>
    public void OnInputDone(Touch? touch) => currentDoubleTapTime = touch?.TouchTime;

    /// <summary>Carries a swap on, and commits it once it has been shown.</summary>
    public void SwapUpdate()
    {
        if (slide is null)
            return;

        if (!IsListening || !slide.IsIntact)
            Cancel();
        else if (slide.MovingPieces())
            TryRelease(slide);
    }

    /// <summary>Forgets the gesture, leaving its views where they are.</summary>
    public void Reset()
    {
        slide = null;
        Released?.Invoke();
    }

    /// <summary>Shows a bar between two cells that cannot be swapped.</summary>
    public void MoveBlocked(Vector3 posA, Vector3 posB)
    {
        var way = Vector3.Normalize(posB - posA);
        var bar = Effect.PlayOnce(BoardEffects.MoveBlocked, core.Board.Transform, (posA + way / 2) with { Z = -2 });
        bar.Transform.LocalEulerAngles = new(0, 0, float.RadiansToDegrees(MathF.Atan2(-way.X, way.Y)));
    }

    private static byte4 StepAlong(Vector2 way) =>
        MathF.Abs(way.X) > MathF.Abs(way.Y) ? new(MathF.Sign(way.X), 0) : new(0, MathF.Sign(way.Y));

    private void InitSwap(byte4 from, Touch touch)
    {
        // The board is asked when the slide begins; the move itself is checked once, when it is played.
        if (TargetOf(from, touch) is not { } to || !core.Allows(new(from, to)) || !IsTaught(new(from, to)))
            return;

        slide = new(core, new(from, to));
        audioService.TriggerEvent(LuvraEventsEnums.G_Com_Swipe_Play);
    }

    /// <summary>The neighbour that a swipe means. One that has reached no further than a diagonal cell means none yet.</summary>
    private byte4? TargetOf(byte4 from, Touch touch)
    {
        if (scene.CellAt(touch.Position) is not { } under)
            return from + StepAlong(touch.Direction);
        if (SwitcherUtil.IsPositionsAdjacent(from, under))
            return under;
        return SwitcherUtil.GetDistance(from, under) > 1
            ? from + StepAlong(new(under.x - from.x, under.y - from.y))
            : null;
    }

    private void InitDoubleTap(byte4 cell)
    {
        if (IsTaught(BoardMove.Tap(cell)))
            TryCommit(BoardMove.Tap(cell));
    }

    /// <summary>Whether a tutorial lets the move through. A move into an empty cell it does not hold back.</summary>
    private bool IsTaught(BoardMove move) =>
        ItemAt(move.To) is null
        || EnabledPieces switch
        {
            [] => true,
            [_] => false,
            [var first, var second] => move == new BoardMove(first, second) || move == new BoardMove(second, first),
            _ => EnabledPieces.Contains(move.From) && EnabledPieces.Contains(move.To),
        };

    /// <summary>
    /// What the player reaches for in a cell. On a board at rest it is the view that stands there; during playback
    /// the views are on their way, and it is what the simulation has in the cell by then.
    /// </summary>
    private SwitcherItem? ItemAt(byte4 cell) =>
        core.VaskloState == VaskloState.Idle
            ? BoardItems.GetSwitcherItemFromPosition(cell.ToViewPosition(), out _)
            : core.ItemAt(cell);

    private void TryRelease(SwapSlide shown)
    {
        shown.PutBack();
        if (TryCommit(shown.Move))
            return;

        if (core.VaskloState == VaskloState.DoneRunning && core.Player.TimeLeftRunning <= LongestWaitTicks)
        {
            slide = shown;
            shown.MovingPieces();
        }
        else
            Reset();
    }

    private void Cancel()
    {
        slide?.PutBack();
        Reset();
    }

    /// <summary>The gesture is used up once its move is played; a refused one may still wait for its turn.</summary>
    private bool TryCommit(BoardMove move)
    {
        slide = null;
        if (!Commit(move))
            return false;

        Reset();
        return true;
    }
}
