using System.Numerics;

namespace Pellum.Engine.Tweening;

/// <summary>
/// Tweens that knock a transform about and end where they began. A punch swings along one direction and a shake in
/// random ones; the vibrato is the number of swings per second.
/// </summary>
public static class ShakeTweens
{
    private const int DefaultVibrato = 10;
    private const float DefaultRandomness = 90;
    private const int FewestSwings = 2;

    extension(Transform target)
    {
        /// <param name="elasticity">How far the swings pass the rest position: 0 not at all, 1 fully.</param>
        public Tween PunchPosition(Vector3 punch, float duration, int vibrato = DefaultVibrato, float elasticity = 1) =>
            Swing(target, TransformValue.LocalPosition, Punches(punch, duration, vibrato, elasticity), duration);

        public Tween PunchScale(Vector3 punch, float duration, int vibrato = DefaultVibrato, float elasticity = 1) =>
            Swing(target, TransformValue.Scale, Punches(punch, duration, vibrato, elasticity), duration);

        public Tween PunchRotation(Vector3 punch, float duration, int vibrato = DefaultVibrato, float elasticity = 1) =>
            Swing(target, TransformValue.LocalAngles, Punches(punch, duration, vibrato, elasticity), duration);

        /// <param name="randomness">Degrees by which a swing may stray from straight back.</param>
        public Tween ShakePosition(
            float duration,
            Vector3 strength,
            int vibrato = DefaultVibrato,
            float randomness = DefaultRandomness,
            bool fadeOut = true
        ) => target.Shake(TransformValue.LocalPosition, duration, strength, vibrato, randomness, fadeOut);

        public Tween ShakeScale(
            float duration,
            Vector3 strength,
            int vibrato = DefaultVibrato,
            float randomness = DefaultRandomness,
            bool fadeOut = true
        ) => target.Shake(TransformValue.Scale, duration, strength, vibrato, randomness, fadeOut);

        public Tween ShakeRotation(
            float duration,
            Vector3 strength,
            int vibrato = DefaultVibrato,
            float randomness = DefaultRandomness,
            bool fadeOut = true
        ) => target.Shake(TransformValue.LocalAngles, duration, strength, vibrato, randomness, fadeOut);

        private Tween Shake(
            TransformValue value,
            float duration,
            Vector3 strength,
            int vibrato,
            float randomness,
            bool fadeOut
        ) => Swing(target, value, Shakes(strength, duration, vibrato, randomness, fadeOut), duration);
    }

    private static Vector3[] Punches(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var stops = NewStops(duration, vibrato, out int swings);
        for (int i = 1; i < swings; i++)
            stops[i] = punch * Fading(i, swings) * (i % 2 == 1 ? 1 : -elasticity);
        return stops;
    }

    private static Vector3[] Shakes(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        var stops = NewStops(duration, vibrato, out int swings);
        float heading = ViewRandom.Range(0f, 360f);
        for (int i = 1; i < swings; i++)
        {
            heading += 180 + ViewRandom.Range(-randomness, randomness);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(heading));
            float depth = ViewRandom.Range(0.3f, 0.7f) * (i % 2 == 1 ? 1 : -1);
            stops[i] = new Vector3(cos, sin, depth) * strength * (fadeOut ? Fading(i, swings) : 1);
        }

        return stops;
    }

    /// <summary>The offsets between swings; the first and the last stay zero.</summary>
    private static Vector3[] NewStops(float duration, int vibrato, out int swings)
    {
        swings = Math.Max(FewestSwings, (int)(vibrato * duration));
        return new Vector3[swings + 1];
    }

    private static float Fading(int stop, int swings) => 1 - (stop - 1f) / swings;

    // Under the default ease the first swing is the sharpest and the rest settle.
    private static Tween Swing(Transform target, TransformValue value, Vector3[] stops, float duration) =>
        value.Along(
            target,
            (rest, t) =>
            {
                float position = Math.Clamp(t, 0, 1) * (stops.Length - 1);
                int stop = Math.Min((int)position, stops.Length - 2);
                return rest + Vector3.Lerp(stops[stop], stops[stop + 1], Ease.InOutSine.At(position - stop));
            },
            duration
        );
}
