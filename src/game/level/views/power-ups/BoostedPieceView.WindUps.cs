/*
 * Moves, turns and swells a power-up over the ticks before it goes off. PlayWindUp turns the tick
 * into a progress from 0 to 1 and passes it on with flags for the first and last tick, where
 * sounds, set-up and clean-up happen. Awaken sets crossing on the first tick of Activate, and Spin
 * and the ScaleUp rumble read it later; VisualReset clears it. MeetInTheMiddle likewise keeps its
 * starting point in mergeStart.
 */
using Pellum.Board;
using static Pellum.Board.GameSharedVisualActionTypes.BoosterSwitcherPiece;

namespace Pellum.Level;

// The long breaths that a twister, two twisters or two timers draw before they go off.
public sealed partial class BoostedPieceView
{
    /// <summary>
    /// Two whole turns, so a full spin without crossing ends upright, where the second step's
    /// rotation curve starts from 0.
    /// </summary>
    private const float EndRotationZ = -720;
    private const float CrossedAngle = 90;
    private const float CrossingShare = 0.15f;
    private const int TicksPerRumble = 24;
    private const float MergedScale = 3.5f;
    private const float MergeDepth = -1.5f;
    private const float BigBombDepth = -1.7f;
    private const float ColorBombDepth = -3;

    /// <summary>
    /// Shares its depth with mergeStart, so the twisters slide together without changing depth on
    /// the way.
    /// </summary>
    private static readonly Vector3 BoardCentre = new(
        (BoardSize.BOARD_SIZE_X - 1) / 2,
        (BoardSize.BOARD_SIZE_Y + 1) / 2,
        MergeDepth
    );

    private static readonly Curve ColorBombRotationCurve = new(new Keyframe(0, 0), new Keyframe(1, 1, 2.6f, 2.6f));
    private static readonly Curve ColorBombScaleCurveFirstStep = Curve.Smooth(
        (0, 1),
        (0.2f, 0.85f),
        (0.7f, 1.75f),
        (1, 1.55f)
    );
    private static readonly Curve ColorBombPosition = Curve.Eased((0, 0), (1, 1));
    /// <summary>
    /// Has to start at the 1.55 where the first step ends, or the twister would jump in size
    /// between the two.
    /// </summary>
    private static readonly Curve ColorBombScaleCurveSecondStep = Curve.Smooth(
        (0, 1.55f),
        (0.85f, 1.85f),
        (0.95f, 1.2f),
        (1, 2)
    );
    private static readonly Curve ColorBombRotationCurveSecondStep = Curve.Eased(
        (0, 0),
        (0.3f, 14),
        (0.6f, -14),
        (0.85f, 10),
        (1, -40)
    );

    /// <summary>It swells in three ticks of the clock, and holds its breath.</summary>
    private static readonly Curve BombScaleCurve = Curve.Smooth(
        (0, 1),
        (0.12f, 2),
        (0.26f, 1.7f),
        (0.38f, 2.5f),
        (0.52f, 2.2f),
        (0.64f, 3.1f),
        (0.8f, 2.9f),
        (0.92f, 2),
        (1, 3.6f)
    );

    private Vector3 mergeStart;

    /// <summary>The turn that keeps the second of two twisters from hiding behind the first.</summary>
    private float crossing;

    private void PlayWindUp(in BrinmoVisualAction action, int tick)
    {
        float t = action.ProgressAt(tick);
        // Both are exact matches, so the action must be played on its start and end ticks. In an
        // action of one tick both are true.
        var (isFirst, isLast) = (tick == action.StartTick, tick == action.EndTick);
        switch (action.VisualIndex)
        {
            case Activate:
                if (isFirst)
                    Awaken();
                if (!isLast)
                    Spin(t);
                break;
            case ScaleUp:
                MeetInTheMiddle(t, isFirst, isLast);
                // Rumbles at 0, 24, 48 and so on ticks after the start. A crossed twister stays
                // quiet, so a pair does not jostle the board twice.
                if ((tick - action.StartTick) % TicksPerRumble == 0 && crossing == 0 && !isLast)
                    Jostle(Wiggler.ForceSetting.ColorBomb);
                break;
            case BigSquareBlast:
                RingTheAlarm(t, isFirst, isLast);
                break;
            case ColorBombActivate:
                Rise(action.StartPos, t, isFirst);
                break;
            case ColorBombSecondHalf:
                // The last tick goes back to 1 rather than to the curve's final 2, so no enlarged
                // scale is left behind.
                Transform.SetScale(isLast ? 1 : ColorBombScaleCurveSecondStep.Evaluate(t));
                Transform.SetAngle(ColorBombRotationCurveSecondStep.Evaluate(t));
                break;
        }
    }

    private void Awaken()
    {
        // Only the leader of a pair also holds the DoubleColorBomb action. It counts 1 against 1
        // and stays straight; its partner counts 1 against 0 and turns by 90. Without a pair it is
        // 0 against 0.
        crossing = CountOf(ScaleUp) > CountOf(DoubleColorBomb) ? CrossedAngle : 0;
        if (BindingTag == SwitcherTags.ColorBombPiece)
            Looks.ShowWorking(true);
        SetFrozen(false);
    }

    /// <summary>
    /// The crossing turn is complete at 15% of the way: at t = 0.075 it adds 45 of the 90 degrees,
    /// and from 0.15 on it adds them all.
    /// </summary>
    private void Spin(float t) =>
        Transform.SetAngle(
            EndRotationZ * MathUtil.Clamp01(ColorBombRotationCurve.Evaluate(t))
                + crossing * Math.Min(1, t / CrossingShare)
        );

    private void Rise(Vector3 cell, float t, bool isFirst)
    {
        if (isFirst)
        {
            Sound(LuvraEventsEnums.G_Com_Color_Bomb_Activates_Play);
            Services.Audio.TriggerEvent(LuvraEventsEnums.G_Com_Color_Bomb_Start_Play, SceneObject);
            Looks.ShowWorking(true);
        }

        Spin(t);
        Transform.SetScale(ColorBombScaleCurveFirstStep.Evaluate(t));
        Transform.LocalPosition = cell with
        {
            Z = MathUtil.Lerp(cell.Z, ColorBombDepth, ColorBombPosition.Evaluate(t)),
        };
    }

    private void MeetInTheMiddle(float t, bool isFirst, bool isLast)
    {
        if (isFirst)
        {
            Sound(LuvraEventsEnums.G_Com_Color_Bombs_Merge_Play);
            // Taken once, because the lines below overwrite LocalPosition on every tick and the
            // path needs a fixed start.
            mergeStart = Transform.LocalPosition with { Z = MergeDepth };
        }

        if (isLast)
            return;

        Transform.SetScale(MathUtil.Lerp(1, MergedScale, t));
        Transform.LocalPosition = MathUtil.Lerp(mergeStart, BoardCentre, t);
    }

    private void RingTheAlarm(float t, bool isFirst, bool isLast)
    {
        if (isFirst)
        {
            Sound(LuvraEventsEnums.G_Com_Bombs_Merge_Play);
            Looks.ShowWorking(true);
            Transform.SetDepth(BigBombDepth);
        }

        // The swelling ends on the tick of the blast, which is shown with the timer back at its
        // normal size. The jostle comes from a separate action, BigSquareBlastWiggle.
        Transform.SetScale(isLast ? 1 : BombScaleCurve.Evaluate(t));
        if (!isLast)
            return;

        BlastShake.BigBlast.Shake();
        Show(TimerEffects.BigBlast, VFX_DURATION);
    }
}
