using System.Numerics;

namespace Pellum.Engine.Tweening;

/// <summary>Starts tweens of plain values and sequences, and finds running tweens by their target.</summary>
public static class Tweens
{
    /// <summary>Speeds up every tween and nothing else: routine waits and clips keep the game's time.</summary>
    public static float TimeScale
    {
        get => TweenRunner.Current.TimeScale;
        set => TweenRunner.Current.TimeScale = value;
    }

    public static ValueTween<float> To(Func<float> read, Action<float> write, float end, float duration) =>
        new(read, write, (start, t) => float.Lerp(start, end, t), duration);

    public static ValueTween<int> To(Func<int> read, Action<int> write, int end, float duration) =>
        new(read, write, (start, t) => (int)Math.Round(double.Lerp(start, end, t)), duration);

    public static ValueTween<Vector2> To(Func<Vector2> read, Action<Vector2> write, Vector2 end, float duration) =>
        new(read, write, (start, t) => Vector2.Lerp(start, end, t), duration);

    public static ValueTween<Vector3> To(Func<Vector3> read, Action<Vector3> write, Vector3 end, float duration) =>
        new(read, write, (start, t) => Vector3.Lerp(start, end, t), duration);

    public static ValueTween<Quaternion> To(
        Func<Quaternion> read,
        Action<Quaternion> write,
        Quaternion end,
        float duration
    ) => new(read, write, (start, t) => Quaternion.Slerp(start, end, t), duration);

    public static ValueTween<Color> To(Func<Color> read, Action<Color> write, Color end, float duration) =>
        new(read, write, (start, t) => Color.LerpUnclamped(start, end, t), duration);

    /// <summary>Reports a number on its way from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static ValueTween<float> Between(float start, float end, float duration, Action<float> write) =>
        To(() => start, write, end, duration);

    public static Sequence Sequence(object? target = null) => new Sequence().SetTarget(target);

    /// <summary>Runs <paramref name="action"/> after a wait on the tweens' clock.</summary>
    public static Sequence After(float seconds, Action action) => Sequence().AppendInterval(seconds).OnComplete(action);

    public static bool IsTweening(object target) => TweenRunner.Current.Of(target).Exists(tween => tween.IsPlaying);

    /// <summary>Kills the tweens of a target. Those inside a sequence answer only to the sequence's target.</summary>
    public static void Kill(object target, bool complete = false)
    {
        foreach (var tween in TweenRunner.Current.Of(target))
            tween.Kill(complete);
    }

    /// <inheritdoc cref="Tween.Complete"/>
    public static void Complete(object target, bool withCallbacks = false)
    {
        foreach (var tween in TweenRunner.Current.Of(target))
            tween.Complete(withCallbacks);
    }

    public static void KillTweens(this Component target, bool complete = false) => Kill(target, complete);

    public static void KillTweens(this Transform target, bool complete = false) => Kill(target, complete);

    public static void CompleteTweens(this Component target, bool withCallbacks = false) =>
        Complete(target, withCallbacks);

    public static void CompleteTweens(this Transform target, bool withCallbacks = false) =>
        Complete(target, withCallbacks);
}
