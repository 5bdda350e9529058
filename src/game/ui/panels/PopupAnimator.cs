namespace Pellum.UI;

/// <summary>Brings a popup in and out with a cinematic each way, or with a plain slide.</summary>
public sealed class PopupAnimator : Component
{
    private static readonly Vector3 BelowScreen = new(-2f, -2418f, 0f);

    private Action? onDone;
    private SceneObject? view;

    public CinematicPlayer? OnAppear { get; init; }
    public CinematicPlayer? OnDisappear { get; init; }
    public float SlideDuration { get; init; } = 0.25f;

    /// <summary>Where <see cref="SimpleSlide"/> sets out from.</summary>
    public Transform? Anchor { get; init; }

    /// <summary>Switches the popup on, and holds it where it stands for a time.</summary>
    public static void DefaultPopupInSlide(RectTransform selfTransform, float time)
    {
        selfTransform.SceneObject.SetActive(true);
        selfTransform.Transform.LocalMoveTo(selfTransform.Transform.LocalPosition, time);
    }

    /// <summary>Drops the popup off the screen, then switches it off and puts it back.</summary>
    public static void DefaultPopupOutSlide(RectTransform selfTransform, float time, Action? onAnimationDone)
    {
        var home = selfTransform.Transform.LocalPosition;
        selfTransform
            .Transform.LocalMoveTo(BelowScreen, time)
            .OnComplete(() =>
            {
                selfTransform.SceneObject.SetActive(false);
                selfTransform.Transform.LocalPosition = home;
                onAnimationDone?.Invoke();
            });
    }

    public void Show(SceneObject popupView, Action? done)
    {
        (view, onDone) = (popupView, done);
        OnAppear?.Play();
    }

    public void Hide(Action? done)
    {
        onDone = done;
        OnDisappear?.Play();
    }

    /// <summary>For the signal that ends either cinematic.</summary>
    public void OnDone()
    {
        var done = onDone;
        onDone = null;
        done?.Invoke();
    }

    /// <summary>For the signal at which the popup appears.</summary>
    public void OnActive() => view?.SetActive(true);

    public void SimpleSlide()
    {
        var home = Transform.Position;
        Transform.Position = Anchor?.Position ?? home;
        Transform.MoveTo(home, SlideDuration);
    }
}
