namespace Pellum.UI;

/// <summary>Fades a canvas group at a steady speed.</summary>
public sealed class CanvasFader : Component
{
    private float fadeSpeed = 2f;

    public required CanvasGroup CanvasGroup { get; init; }

    public float GetAlpha() => CanvasGroup.Alpha;

    public void SetAlpha(float alpha) => CanvasGroup.Alpha = alpha;

    /// <summary>In alpha a second.</summary>
    public void SetSpeed(float speed) => fadeSpeed = speed;

    /// <summary>Fades in for a target of 1, and out for any below.</summary>
    public IEnumerator Fade(float target)
    {
        var fadesIn = target >= 1f;
        while (fadesIn ? GetAlpha() < 1f : GetAlpha() > MathF.Max(target, 0f))
        {
            CanvasGroup.Alpha += Time.Delta * (fadesIn ? fadeSpeed : -fadeSpeed);
            yield return null;
        }
    }
}
