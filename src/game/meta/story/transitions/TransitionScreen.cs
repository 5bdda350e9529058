/*
 * Fades a cloth cover with a painted truck in and out through one canvas group, which Build
 * creates and hands to the screen. Input stays blocked from the start of a show until the end of
 * the hide, so each show needs its hide.
 */
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Covers the screen, and blocks input, while what is behind it is swapped.</summary>
public sealed class TransitionScreen(CanvasGroup canvasGroup) : HudPanel
{
    private const float FadeSeconds = 0.2f;

    [Inject]
    private readonly IUIService uiService = null!;

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);

    protected override async Task InternalShow(OpenType type, bool animate)
    {
        canvasGroup.Alpha = 0f;
        // Comes before the first await, so input is already blocked while the cover is still
        // transparent.
        uiService.BlockInteractions();
        await base.InternalShow(type, animate);
        await canvasGroup.FadeTo(1f, FadeSeconds);
    }

    protected override async Task InternalHide(CloseType type, bool animate)
    {
        // Stops a fade-in that may still be running and would work against the fade-out.
        canvasGroup.KillTweens();
        await canvasGroup.FadeTo(0f, FadeSeconds);
        await base.InternalHide(type, animate);
        uiService.AllowInteractions();
    }

    [Panel(HudId.TransitionScreen)]
    private static void Build(SceneObject root)
    {
        root.FullRect();
        var cover = root.AddCanvas("Cover", UiOrder.OnTop);
        cover.AddBackdrop(TransitionFilms.Cloth);
        PaintedTruck.AddTo(cover, 300f).Floating(8f, 3f, 0.5f);
        root.Add(new TransitionScreen(cover.Group()));
    }
}
