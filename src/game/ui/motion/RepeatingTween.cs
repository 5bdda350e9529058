namespace Pellum.UI;

/// <summary>A short there-and-back tween of a transform, which comes again after an interval if it has one.</summary>
public abstract class RepeatingTween : Component
{
    private Tween? tween;

    /// <summary>Its own transform, unless set.</summary>
    public Transform AnimatingTransform
    {
        get => field ?? Transform;
        set;
    }

    public float Duration { get; set; } = 0.2f;
    public float Delay { get; set; }
    public int Loops { get; set; } = 2;
    public float Interval { get; set; }
    public Ease Ease { get; set; } = Ease.Linear;
    public LoopType LoopType { get; set; } = LoopType.Yoyo;

    /// <summary>Does not stop a run that is already under way.</summary>
    public Tween Play() => Play(Delay);

    public virtual void CancelAnimation()
    {
        tween.KillIfPlaying();
        tween = null;
    }

    protected abstract Tween CreateTween();

    private Tween Play(float delay) =>
        tween = CreateTween().SetDelay(delay).SetLoops(Loops, LoopType).SetEase(Ease).OnComplete(Repeat);

    private void Repeat()
    {
        if (Interval > 0f)
            Play(Delay + Interval);
    }
}
