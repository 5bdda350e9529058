/*
 * Fades the backdrop in and out according to the chosen shadow type. Set TutorialShadowType before
 * calling ShowShadow, which reads it only then; both directions share one tween through FadeTo.
 */
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>What a tutorial dims.</summary>
public enum TutorialShadowTypes
{
    ALL,
    NONE,
}

/// <summary>The dim backdrop behind a tutorial. It is only a picture: the focus is what stops touches.</summary>
public sealed class TutorialShadows(CanvasGroup backdrop) : Component
{
    private const float FadeInDuration = 0.7f;

    private Tween? fade;

    public TutorialShadowTypes TutorialShadowType { get; set; }

    public static TutorialShadows AddTo(Canvas canvas) =>
        canvas.Attach(
            new TutorialShadows(
                canvas.AddDim().With(dim => dim.CatchesTouches = false).Named("TutorialShadow").Hidden().Group()
            )
        );

    public void ShowShadow()
    {
        if (TutorialShadowType == TutorialShadowTypes.NONE)
        {
            HideShadow();
            return;
        }

        // Only a hidden backdrop starts from zero. One that is already visible goes on from its
        // present alpha, so it does not flash between steps.
        if (!backdrop.SceneObject.ActiveSelf)
            backdrop.Alpha = 0f;
        backdrop.SceneObject.SetActive(true);
        FadeTo(1f);
    }

    public void HideShadow(bool fade = false)
    {
        if (fade)
            FadeTo(0f).OnComplete(() => backdrop.SceneObject.SetActive(false));
        else
            backdrop.SceneObject.SetActive(false);
    }

    private Tween FadeTo(float alpha)
    {
        // The previous fade is stopped first, so two tweens do not pull the alpha in different
        // directions.
        fade?.Kill();
        return fade = backdrop.FadeTo(alpha, FadeInDuration);
    }
}
