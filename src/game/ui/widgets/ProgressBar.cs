/*
 * Draws progress by setting the fill's x scale or fill amount and writing a count or percentage.
 * SetProgressBar jumps to a value, while AnimateProgressBar builds one tween sequence that moves
 * bar and text together, with optional height and sprite effects. Both first call Stop, which ends
 * a sequence still running, and both store the amount and total that the next animation counts
 * from. RestHeights supplies the sizes that the height effect scales and ResetBar restores.
 */
namespace Pellum.UI;

/// <summary>Shows an amount out of a total as a filled bar and a text, at once or counting up.</summary>
public sealed class ProgressBar : Component
{
    private const float PulseSeconds = 0.2f;

    private Sequence? sequence;
    private int prevAmount;
    private int prevTotalAmount;
    private (float Bar, float Fill)? restHeights;

    public required Image Frame { get; init; }
    public required Image ProgressBarFill { get; init; }
    public required Label ProgressText { get; init; }

    /// <summary>Scales the fill along x, in place of setting its fill amount.</summary>
    public bool UseScale { get; set; }

    public bool DisplayTotal { get; set; }
    public bool DisplayPercentage { get; set; }
    public ParticleSystem? BarEdgeVfx { get; set; }
    public SceneObject? RewardBox { get; set; }

    /// <summary>Shows <see cref="FillEffectSprite"/> while it fills, and <see cref="FillSprite"/> afterwards.</summary>
    public bool AnimateColor { get; set; }

    public Sprite? FillSprite { get; set; }
    public Sprite? FillEffectSprite { get; set; }

    /// <summary>Grows taller, by <see cref="ScaleEndValue"/>, while it fills.</summary>
    public bool AnimateScale { get; set; }

    public float ScaleEndValue { get; set; } = 1.15f;
    public Ease ProgressEase { get; set; } = Ease.InQuad;

    /// <summary>
    /// Measured on first use and then kept, so that use must come while the bar has its normal
    /// height. Every later pulse scales from this base and not from a bar already swollen.
    /// </summary>
    private (float Bar, float Fill) RestHeights =>
        restHeights ??= (Frame.RectTransform.Height, ProgressBarFill.RectTransform.Height);

    /// <summary>
    /// Totals below 1 give 0 and avoid a division by zero. The result has no upper cap: 12 of 10
    /// gives 1.2, which the percentage text receives while a scaled fill stops at 1.
    /// </summary>
    public static float GetPercentage(int amount, int total) => total < 1 ? 0f : (float)amount / total;

    public void SetProgressBar(int amount, int total)
    {
        Stop();
        BarEdgeVfx?.Stop();
        (prevAmount, prevTotalAmount) = (amount, total);

        var fraction = GetPercentage(amount, total);
        if (UseScale)
            ProgressBarFill.Transform.LocalScale = ProgressBarFill.Transform.LocalScale with
            {
                X = MathF.Min(fraction, 1f),
            };
        else
            ProgressBarFill.FillAmount = fraction;

        if (DisplayPercentage)
            ProgressText.SetPercentage(fraction);
        else
            ProgressText.Text = DisplayTotal
                ? FormattableString.Invariant($"{amount}/{total}")
                : FormattableString.Invariant($"{amount}");
    }

    /// <summary>Counts on from the values of the previous call.</summary>
    public Sequence AnimateProgressBar(int amount, int total, float duration)
    {
        Stop();
        BarEdgeVfx?.Play();

        var fraction = GetPercentage(amount, total);
        var fill = MathF.Min(fraction, 1f);
        sequence = Tweens
            .Sequence(this)
            .SetEase(ProgressEase)
            .Insert(
                0f,
                UseScale ? ProgressBarFill.Transform.ScaleXTo(fill, duration) : ProgressBarFill.DoFill(fill, duration)
            )
            .Insert(
                0f,
                DisplayPercentage
                    ? ProgressText.DoLerpPercentage(GetPercentage(prevAmount, prevTotalAmount), fraction, duration)
                    : ProgressText.DoLerp(prevAmount, amount, duration, total)
            );
        if (AnimateScale)
        {
            // With a duration of 1 second these start at 0 and 0.8; a duration under 0.2 puts both
            // at 0.
            sequence
                .Insert(0f, AnimateProgressBarScale(ScaleEndValue, PulseSeconds))
                .Insert(MathF.Max(duration - PulseSeconds, 0f), AnimateProgressBarScale(1f, PulseSeconds))
                .OnComplete(ResetBar);
        }
        if (AnimateColor)
        {
            // The plain sprite returns in a callback appended after the inserts above, so it waits
            // for the longest of them.
            sequence
                .InsertCallback(0f, () => ProgressBarFill.Sprite = FillEffectSprite)
                .AppendCallback(() => ProgressBarFill.Sprite = FillSprite);
        }
        (prevAmount, prevTotalAmount) = (amount, total);
        // The stored amount is already the target here, so if 3 to 7 is cut short, the next count
        // starts from 7.
        return sequence;
    }

    public Tween AnimateProgressBarScale(float endValue, float duration)
    {
        var height = RestHeights.Bar;
        return Tweens.Between(1f, endValue, duration, factor => Frame.RectTransform.Height = height * factor);
    }

    public void ResetBar() => (Frame.RectTransform.Height, ProgressBarFill.RectTransform.Height) = RestHeights;

    /// <summary>An animation that is cut short must not leave the bar swollen or lit.</summary>
    private void Stop()
    {
        if (sequence is not { IsActive: true })
            return;
        // Killing skips the completion steps that would restore height and sprite, so both are
        // restored by hand below.
        sequence.Kill();
        if (AnimateScale)
            ResetBar();
        if (AnimateColor)
            ProgressBarFill.Sprite = FillSprite;
    }
}
