namespace Pellum.Engine.Tweening;

/// <summary>Advances the running host's tweens once per frame, oldest first.</summary>
internal sealed class TweenRunner : IFrameService
{
    private readonly List<Tween> tweens = [];

    public static TweenRunner Current => FrameLoop.Service<TweenRunner>();

    public FramePhase Phase => FramePhase.Animation;

    // Before clips and particles, whichever was used first, so that they see where tweens have put things.
    public int Order => -1;

    public float TimeScale { get; set; } = 1;

    public void Add(Tween tween) => tweens.Add(tween);

    /// <summary>A copy, because the callbacks of these tweens may start others.</summary>
    public List<Tween> Of(object target) =>
        tweens.FindAll(tween => IsIndependent(tween) && target.Equals(tween.Target));

    public void Step()
    {
        // Tweens that callbacks start now take their first step in the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (IsIndependent(tweens[i]))
                Advance(tweens[i]);
        }

        tweens.RemoveAll(static tween => !IsIndependent(tween));
    }

    private static bool IsIndependent(Tween tween) => tween.IsActive && !tween.IsNested;

    private void Advance(Tween tween)
    {
        try
        {
            if (tween.HasLostTarget)
                tween.Kill();
            else if (tween.IsPlaying)
                tween.Advance(tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta * TimeScale);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            tween.Kill();
        }
    }
}
