/*
 * Shows progress as a fraction from 0 to 1, on a bar and in a label. OnProgress only stores the
 * target; the frame update then moves the shown value towards it, and Reset returns both to zero.
 */
using Pellum.UI;

namespace Pellum.Shell;

/// <summary>The loading screen's bar and percentage, which chase the progress that they are given.</summary>
public sealed class LoadingProgressView(Label progressText, Image loadingBar) : Component
{
    private const float ProgressPerSecond = 7.5f;
    private const float Width = 760f;

    private readonly char[] percentageCounter = ZeroAllocUiCounters.CreatePercentageCounter();
    private float currentProgress;
    private float targetProgress;

    public static LoadingProgressView Build(Component parent)
    {
        var track = parent.AddPlate(UISprites.BarTrack, Width, 84f).Named(nameof(LoadingProgressView));
        // Pivoted at its left end, so that scaling X in Redraw fills the bar from left to right.
        var bar = track.AddPlate(UISprites.BarGold, Width - 24f, 60f).Pivoted(new(0f, 0.5f)).Left(12f, 2f);
        return track.Attach(new LoadingProgressView(track.AddLabel("", TextStyles.Heading(48f)).At(0f, 4f), bar));
    }

    public void OnProgress(float progress) => targetProgress = progress;

    public void Reset()
    {
        currentProgress = targetProgress = 0f;
        Redraw();
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnCreate() => Reset();

    protected override void OnUpdate() => Redraw();

    private void Redraw()
    {
        // A full bar takes at least 1 / 7.5, about 0.13 seconds. The minimum stops it at the
        // target, and a lower target takes effect at once.
        currentProgress = MathF.Min(currentProgress + Time.Delta * ProgressPerSecond, targetProgress);
        ZeroAllocUiCounters.FillPercentageCounter(percentageCounter, currentProgress);
        progressText.SetText(percentageCounter);
        loadingBar.Transform.LocalScale = loadingBar.Transform.LocalScale with { X = currentProgress };
    }
}
