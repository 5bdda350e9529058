/*
 * Defines the keyframed motion of the power-ups, both as pieces on the board and, with `Flying`,
 * as a projectile. `On` names the child that the tracks after it move, so renaming a child in a
 * template means renaming it here too. Each clip is built once and shared by the objects that play
 * it. The looping ones bring their rotations back to a whole turn or to their first angle, so that
 * no jump shows when they restart.
 */
using static Pellum.Engine.Animation.ClipKey;

namespace Pellum.Level;

/// <summary>How the power-ups enter, fidget while they wait, and wind up.</summary>
public static class PowerUpClips
{
    private const string BIG_BOMB_ANIMATION_NAME = "eggtimer_trigger";

    /// <summary>
    /// Holds the body at Z -0.3, in front of its neighbours, while it overshoots to 1.5 times its
    /// size. The last keys put scale, angle and depth back to 1, 0 and 0, where the idle clips
    /// expect the body.
    /// </summary>
    public static Clip Entrance { get; } =
        new Clip("entrance")
            .On(SwapClips.Body)
            .Scale((0, 0.7), (0.1, 1.5, Ease.OutQuad), (0.26, 0.88), (0.38, 1.05), (0.48, 1))
            .Rotate((0, -25), (0.14, 10), (0.3, -4), (0.48, 0))
            .Z((0, -0.3), (0.47, -0.3), (0.48, 0));

    public static Clip Shine { get; } =
        new Clip("shine")
            .Looping()
            .On("Aura")
            .Rotate((0, 0), (12, -360, Ease.Linear))
            .Scale(Wave(0.1, seconds: 12, cycles: 7, around: 1));

    /// <summary>It strains at its leash, the way that it will fly.</summary>
    public static Clip RocketIdle { get; } =
        new Clip("idle")
            .Looping()
            .On("Vertical")
            .Y(Wave(0.035, seconds: 1.2))
            .Squash(Wave(0.025, seconds: 1.2, lag: -0.2, around: 1))
            .On("Horizontal")
            .X(Wave(0.035, seconds: 1.2))
            .Squash(Wave(-0.025, seconds: 1.2, lag: -0.2, around: 1))
            .On("Vertical/Flame")
            .ScaleX(Wave(0.25, seconds: 1.2, cycles: 8, around: 1))
            .On("Horizontal/Flame")
            .ScaleX(Wave(0.25, seconds: 1.2, cycles: 8, around: 1));

    /// <summary>It ticks round, and rings as the hand comes home.</summary>
    public static Clip TimerIdle { get; } =
        new Clip("idle")
            .Looping()
            .On("Resting/Hand")
            .Rotate([.. Enumerable.Range(0, 7).Select(tick => new ClipKey(tick * 0.4f, tick * -60, Ease.InOutBack))])
            .On("Resting")
            .Rotate((0, 0), (0.05, 9), (0.12, -9), (0.19, 8), (0.26, -7), (0.33, 4), (0.42, 0))
            .Scale((0, 1), (0.1, 1.08), (0.42, 1))
            .On("Resting/Ringing")
            .Active((0, true), (0.4, false));

    /// <summary>
    /// Drifts through 120 degrees in 1.6 seconds, then spins the other 600 in one second. The end
    /// at -720 is two whole turns, so the loop closes.
    /// </summary>
    public static Clip BladeIdle { get; } =
        new Clip("idle").Looping().On("Blade").Rotate((0, 0), (1.6, -120, Ease.Linear), (2.6, -720, Ease.InOutSine));

    public static Clip TwisterIdle { get; } =
        new Clip("idle").Looping().On("Resting").Rotate(Wave(9, seconds: 1.6)).Y(Wave(0.025, seconds: 1.6, cycles: 2));

    /// <summary>
    /// Plays once, in 1.1 seconds. The hand speeds up through five turns (1800 / 360), and the case
    /// stays plain until 0.7, flashes up to 0.9 at 1 second and is plain again at the end.
    /// </summary>
    public static Clip TimerAlarm { get; } =
        new Clip(BIG_BOMB_ANIMATION_NAME)
            .On("Hand")
            .Rotate((0, 0), (1.1, -1800, Ease.InQuad))
            .On("Timer")
            .Rotate(Wave(8, seconds: 1.1, cycles: 13))
            .On("Case")
            .Animate(PieceClips.Flash, (0, 0), (0.7, 0), (1, 0.9), (1.1, 0))
            .On("Rays")
            .Rotate((0, 0), (1.1, -160, Ease.InQuad));

    public static Clip Twisting { get; } =
        new Clip("twisting")
            .Looping()
            .On("Swirl")
            .Rotate((0, 0), (0.6, -360, Ease.Linear))
            .On("Twister")
            .X(Wave(0.07, seconds: 0.6, cycles: 4))
            .Y(Wave(0.035, seconds: 0.6, cycles: 4, lag: 0.25))
            .Rotate(Wave(10, seconds: 0.6, cycles: 4, around: 35));

    /// <summary>
    /// Blade and blur make two and three whole turns per loop, so both close at 0.6 seconds while
    /// the blur keeps sliding over the blade.
    /// </summary>
    public static Clip Flying { get; } =
        new Clip("flying")
            .Looping()
            .On("Blade")
            .Rotate((0, 0), (0.6, -720, Ease.Linear))
            .On("Blur")
            .Rotate((0, 0), (0.6, -1080, Ease.Linear))
            .On("Cargo")
            .Rotate(Wave(12, seconds: 0.6));
}
