/*
 * Plays the sounds, effects and shakes of a power-up going off. InvokeVisualAction hands PlayBlast
 * the actions it does not handle itself, and PlayWindUp gets the same ones straight after. Where
 * the look depends on the pair, the choice comes from counting actions in VisualActions, so that
 * list must hold the whole turn before playback starts. PoolBlasts runs from OnCreate, ahead of
 * any of this.
 */
using Pellum.Board;
using static Pellum.Board.GameSharedVisualActionTypes.BoosterSwitcherPiece;

namespace Pellum.Level;

// The moments at which a power-up goes off.
public sealed partial class BoostedPieceView
{
    private const int LinePoolSize = 12;
    private const int BlastPoolSize = 3;
    private const int FinalePoolSize = 2;
    private const int HalvesOfALine = 2;
    private const int HalvesOfACross = 4;

    /// <summary>
    /// Null until the first launch, so that a launch on tick 0 still counts as new. VisualReset
    /// clears it, or a later life could miss its launch on the same tick number.
    /// </summary>
    private int? lastLaunchTick;

    /// <summary>
    /// Flights get the largest pool because every LineBlast action asks for one, while a launch is
    /// shown once a tick. BigBlast is pooled here too, though RingTheAlarm shows it.
    /// </summary>
    private void PoolBlasts()
    {
        Effect.Pool(RocketEffects.Flight, LinePoolSize, persistent: true);
        foreach (
            var blast in (ReadOnlySpan<Template>)
                [
                    RocketEffects.Launch,
                    TimerEffects.Blast,
                    TimerEffects.Pop,
                    TimerEffects.BigBlast,
                    BladeEffects.TakeOff,
                ]
        )
            Effect.Pool(blast, BlastPoolSize, persistent: true);
        foreach (
            var finale in (ReadOnlySpan<Template>)
                [
                    RocketEffects.CrossLaunch,
                    RocketEffects.VolleyLaunch,
                    TimerEffects.LastBlast,
                    BladeEffects.HeavyTakeOff,
                    TwisterEffects.Finale,
                    TwisterEffects.BoardClear,
                ]
        )
            Effect.Pool(finale, FinalePoolSize, persistent: true);
    }

    /// <summary>
    /// Each call plays its case in full, wherever the tick lies within the action; only the launch
    /// in FireLine is held to once a tick.
    /// </summary>
    private void PlayBlast(in BrinmoVisualAction action, int tick)
    {
        switch (action.VisualIndex)
        {
            case LineBlast:
                FireLine(action, tick);
                break;
            case SquareBlast:
                Sound(LuvraEventsEnums.G_Com_Bomb_Triggered_Play);
                Explode(ChooseSquareBlast(), BlastShake.Blast, Wiggler.ForceSetting.Bomb);
                break;
            case BigSquareBlastWiggle:
                Jostle(Wiggler.ForceSetting.BigBomb);
                break;
            case FishBlastOff:
                Show(CountOf(NormalFish) > 0 ? BladeEffects.TakeOff : BladeEffects.HeavyTakeOff, VFX_DURATION);
                break;
            case ColorBombDead:
                // Raised on the same SceneObject as the start event in Rise, to end the sound
                // begun there.
                Services.Audio.TriggerEvent(LuvraEventsEnums.G_Com_Color_Bomb_End_Stop, SceneObject);
                Explode(TwisterEffects.Finale, BlastShake.Blast, Wiggler.ForceSetting.ColorBomb);
                break;
            case DoubleColorBomb:
                Sound(LuvraEventsEnums.G_Com_Color_Bomb_End_Stop);
                Sound(LuvraEventsEnums.G_Com_Bomb_Triggered_Play);
                Explode(TwisterEffects.BoardClear, BlastShake.BoardClear, Wiggler.ForceSetting.ColorBomb);
                break;
        }
    }

    /// <summary>
    /// Admits is asked first, so a refused blast is a Pop even while LastBlastActive is set. The
    /// shake and the jostle follow either way.
    /// </summary>
    private Template ChooseSquareBlast() =>
        !Services.TimerBlasts.Admits() ? TimerEffects.Pop
        : SwitcherSharedData.Current.LastBlastActive ? TimerEffects.LastBlast
        : TimerEffects.Blast;

    private void Explode(Template effect, BlastShake jolt, Wiggler.ForceSetting force)
    {
        jolt.Shake();
        Show(effect, VFX_DURATION);
        Jostle(force);
    }

    private void FireLine(in BrinmoVisualAction half, int tick)
    {
        // Follows this piece's own orientation, not the direction of the half, so a partner's
        // halves sound like its own.
        Sound(
            IsVertical
                ? LuvraEventsEnums.G_Com_ColumnBlast_Triggered_Play
                : LuvraEventsEnums.G_Com_LineBlast_Triggered_Play
        );
        GameSharedVisualActions.SpawnLineBlastVFX(half.StartPos, half.EndPos, RocketEffects.Flight, Transform.Parent);
        // The other halves of the same tick stop here, with their sound and flight already out.
        if (lastLaunchTick == tick)
            return;

        // Nothing names the pair that is going off, but the number of rockets tells.
        lastLaunchTick = tick;
        // Two halves are one rocket, four a cross, and six a volley. The count covers the whole
        // turn, so the first half to fire already knows the size.
        switch (CountOf(LineBlast))
        {
            case <= HalvesOfALine:
                Show(RocketEffects.Launch);
                break;
            case <= HalvesOfACross:
                Explode(RocketEffects.CrossLaunch, BlastShake.Blast, Wiggler.ForceSetting.Spawn);
                break;
            default:
                Explode(RocketEffects.VolleyLaunch, BlastShake.BigBlast, Wiggler.ForceSetting.Bomb);
                break;
        }
    }

    private int CountOf(int visualIndex)
    {
        int count = 0;
        foreach (var action in VisualActions)
            count += action.VisualIndex == visualIndex ? 1 : 0;
        return count;
    }
}
