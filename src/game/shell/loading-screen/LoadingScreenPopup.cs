/*
 * Fades a full-screen cover in and out, and lets the popup system await each fade. InternalShow
 * and InternalHide first end a fade that is still running, then start their own through FadeTo,
 * whose task completes when the routine does. The current routine and its completion source are
 * shared state, which EndFade settles together.
 */
using Pellum.UI;

namespace Pellum.Shell;

/// <summary>Covers the game while it starts and while its scenes are swapped, fading in and out as a whole.</summary>
public sealed class LoadingScreenPopup(LoadingProgressView loadingProgressView, CanvasFader canvasFader)
    : Popup2(PopupId.LoadingScreen)
{
    public const float FadeSeconds = 0.3f;

    private Routine? fade;
    private TaskCompletionSource? faded;

    public LoadingProgressView GetLoadingProgressView() => loadingProgressView;

    public void OnProgress(float progress) => loadingProgressView.OnProgress(progress);

    protected override async Task InternalShow(OpenType type, bool animate)
    {
        EndFade();
        canvasFader.SetAlpha(animate ? 0f : 1f);
        SceneObject.SetActive(true);
        if (animate)
            await FadeTo(1f);
    }

    protected override async Task InternalHide(CloseType type, bool animate)
    {
        EndFade();
        // A routine cannot run on an inactive object, so its fade would never complete; such a
        // hide skips straight to the end.
        if (animate && SceneObject.ActiveInHierarchy)
            await FadeTo(0f);
        SceneObject.SetActive(false);
    }

    /// <summary>Routines stop with their object, and whoever awaits the fade must not be left waiting.</summary>
    protected override void OnDisable() => EndFade();

    [Panel(PopupId.LoadingScreen)]
    private static void Build(SceneObject root)
    {
        var screen = root.FullRect();
        var art = screen.AddKeyArt();
        art.AddLabel("Firing up the grill…", TextStyles.Heading(64f, Hue.Teal)).Bottom(290f).Breathing();

        var fader = root.Add(new CanvasFader { CanvasGroup = screen.Group() });
        // Speed is alpha per second: 1 / 0.3 is about 3.33, so a full fade lasts FadeSeconds.
        fader.SetSpeed(1f / FadeSeconds);
        root.Add(new LoadingScreenPopup(LoadingProgressView.Build(art).Bottom(290f), fader));
    }

    private Task FadeTo(float alpha)
    {
        // The routine keeps its own source in a local, so it can complete only the fade that it
        // belongs to.
        var done = faded = new();
        fade = StartRoutine(Fade());
        return done.Task;

        IEnumerator Fade()
        {
            yield return canvasFader.Fade(alpha);
            done.TrySetResult();
        }
    }

    private void EndFade()
    {
        // May run on a finished fade, as when InternalHide deactivates the object and OnDisable
        // follows; TrySetResult accepts that where SetResult would throw.
        fade?.Stop();
        faded?.TrySetResult();
    }
}
