namespace Pellum.UI;

/// <summary>Nudges an element out and back, after flying it in from elsewhere.</summary>
public sealed class PositionBouncer : Component, IBouncer
{
    private Sequence? seq;

    /// <summary>Its own transform, unless set.</summary>
    public Transform AnimatingTransform
    {
        get => field ?? Transform;
        set;
    }

    /// <summary>The offset of the bounce.</summary>
    public Vector3 OutPosition { get; set; }

    public float Duration { get; set; } = 0.2f;
    public float Delay { get; set; }
    public float Interval { get; set; }
    public Ease EaseOut { get; set; }
    public Ease EaseIn { get; set; }

    /// <summary>Fades in during the intro.</summary>
    public CanvasGroup? CanvasGroup { get; set; }

    public float IntroDuration { get; set; } = 0.5f;

    /// <summary>In the world.</summary>
    public Vector3 IntroStartPosition { get; set; }

    /// <summary>The local position at which it rests.</summary>
    public Vector3 OrigPos { get; set; } = new(0f, 0f, -1f);

    public bool IsPlaying => seq is { IsActive: true };

    public Tween Play()
    {
        CancelAnimation();
        return Animate(extraDelay: 0f);
    }

    public void CancelAnimation() => seq?.OnComplete(null).Kill(complete: true);

    private Sequence Animate(float extraDelay)
    {
        seq = Tweens.Sequence(this);
        if (extraDelay == 0f && IntroDuration > 0f)
        {
            CanvasGroup?.DoFade(0f, 1f, IntroDuration, delay: 0f);
            AnimatingTransform.Position = IntroStartPosition;
            seq.Append(AnimatingTransform.LocalMoveTo(OrigPos, IntroDuration).SetEase(EaseOut));
        }
        return seq.Append(AnimatingTransform.LocalMoveTo(OrigPos + OutPosition, Duration).SetEase(EaseOut))
            .Append(AnimatingTransform.LocalMoveTo(OrigPos, Duration).SetEase(EaseIn))
            .PrependInterval(Delay + extraDelay)
            .OnComplete(Repeat);
    }

    private void Repeat()
    {
        if (Interval > 0f)
            Animate(Interval);
    }
}
