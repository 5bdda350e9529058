using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>The way out of a film. A press anywhere slides it in, and it withdraws again when it is not taken.</summary>
public sealed class SkipButton(Button button) : Component
{
    public const string ObjectName = "SkipButton";

    /// <summary>A skip leaves this many seconds of the film, so that it ends as it always does.</summary>
    public const float Remainder = 0.35f;

    private const float TooLateSeconds = 1f;
    private const float PatienceSeconds = 2.5f;
    private const float SlideSeconds = 0.2f;
    private const float SlideDistance = 416f;

    private float shownAt = float.PositiveInfinity;

    public event Action? Clicked;

    /// <summary>The film that can be skipped; with none, presses are ignored.</summary>
    public CinematicPlayer? Film { get; set; }

    private bool IsOnOffer => Film is { IsPlaying: true } film && film.Time < film.Duration - TooLateSeconds;

    public static SkipButton AddTo(Canvas canvas)
    {
        var corner = canvas.AddRect("Skip").Pin(Anchor.TopRight, -170f, -110f);
        var button = corner
            .AddPill("SKIP", Hue.Orange, null, 260f, 120f)
            .Named(ObjectName)
            .At(SlideDistance, 0f)
            .Hidden();
        var skip = corner.Attach(new SkipButton(button));
        button.Interactable = false;
        button.Clicked += () => skip.Clicked?.Invoke();
        return skip;
    }

    /// <summary>Jumps to the film's last moments and silences it. The signals on the way still fire.</summary>
    public void Skip(IAudioService audioService)
    {
        if (Film is not { Cinematic: { } cinematic } film)
            return;

        film.Time = Math.Max(film.Time, film.Duration - Remainder);
        foreach (var _ in cinematic.Tracks.OfType<LuvraTrackAsset>().SelectMany(track => track.Clips))
            audioService.TriggerEvent(LuvraEventsEnums.Com_Onboarding_Cinematic_Skip);
        Hide();
    }

    protected override void OnUpdate()
    {
        if (!button.SceneObject.ActiveSelf && IsOnOffer && Input.PointerWentDown)
            Show();
        else if (button.Interactable && (!IsOnOffer || Time.Now - shownAt >= PatienceSeconds))
            Hide();
    }

    private void Show()
    {
        button.SceneObject.SetActive(true);
        SlideTo(0f).OnComplete(() => (button.Interactable, shownAt) = (true, (float)Time.Now));
    }

    private void Hide()
    {
        button.Interactable = false;
        SlideTo(SlideDistance).OnComplete(() => button.SceneObject.SetActive(false));
    }

    private Tween SlideTo(float x)
    {
        button.Transform.KillTweens();
        return button.Transform.LocalMoveXTo(x, SlideSeconds);
    }
}
