namespace Pellum.Engine.Tweening;

/// <summary>The chainable settings of a tween. Each keeps the tween's own type, so they go in any order.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        public T SetEase(Ease ease)
        {
            tween.Ease = ease;
            tween.EaseCurve = null;
            return tween;
        }

        /// <summary>Eases by a curve from time 0..1 to progress.</summary>
        public T SetEase(Curve curve)
        {
            tween.EaseCurve = curve;
            return tween;
        }

        public T SetDelay(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        /// <summary>Plays <paramref name="count"/> times in all, or <see cref="Tween.Forever"/>.</summary>
        public T SetLoops(int count, LoopType type = LoopType.Restart)
        {
            tween.Loops = count < 0 ? Tween.Forever : Math.Max(1, count);
            tween.LoopType = type;
            return tween;
        }

        public T SetTarget(object? target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>With false, the tween outlives its completion and can be restarted.</summary>
        public T SetAutoKill(bool autoKill)
        {
            tween.AutoKill = autoKill;
            return tween;
        }

        /// <summary>Runs on real time, whatever the game's and the tweens' time scales are.</summary>
        public T Unscaled()
        {
            tween.IsUnscaled = true;
            return tween;
        }

        public T OnStart(Action? action)
        {
            tween.Started = action;
            return tween;
        }

        public T OnUpdate(Action? action)
        {
            tween.Updated = action;
            return tween;
        }

        /// <summary>Replaces the completion action; null removes it.</summary>
        public T OnComplete(Action? action)
        {
            tween.Completed = action;
            return tween;
        }

        public T OnKill(Action? action)
        {
            tween.Killed = action;
            return tween;
        }
    }
}
