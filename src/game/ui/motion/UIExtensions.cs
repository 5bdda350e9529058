/*
 * Builds tweens for UI parts and formats the numbers that some of them write. Parts with a tween
 * method of their own delegate to it; for the rest, delegates drive the property and SetTarget
 * ties the tween to its object. The fades with a start value write it before the tween is made.
 * The counting tweens send each step through SetCount or SetPercentage.
 */
using System.Globalization;

namespace Pellum.UI;

/// <summary>Shortcuts that start a tween on a part of the UI, with that part as its target.</summary>
public static class UIExtensions
{
    /// <summary>
    /// Room for the longest count: two ints of 11 characters each, such as -2147483648, and a slash
    /// make 23.
    /// </summary>
    private const int LongestCount = 24;

    /// <summary>
    /// Accepts null, so a caller need not check whether anything was ever played; a tween that is
    /// not playing is left alone.
    /// </summary>
    public static void KillIfPlaying(this Tween? tween)
    {
        if (tween is { IsPlaying: true })
            tween.Kill();
    }

    public static Tween DoFade(this CanvasGroup group, float alpha, float duration, float delay = 0f) =>
        group.FadeTo(alpha, duration).SetDelay(delay);

    public static Tween DoFade(this CanvasGroup group, float from, float to, float duration, float delay)
    {
        // Set at once, not after the delay, so the group waits at its start value.
        group.Alpha = from;
        return group.DoFade(to, duration, delay);
    }

    /// <summary>Fades an image, a text, a sprite or a rig.</summary>
    public static Tween DoFade(this IFadeable target, float alpha, float duration) => target.FadeTo(alpha, duration);

    public static Tween DoFade(this IFadeable target, float from, float to, float duration)
    {
        target.Alpha = from;
        return target.FadeTo(to, duration);
    }

    /// <summary>
    /// The end colour is worked out from the colour at the time of the call, and each step writes
    /// the whole colour, so a tint changed during the fade is overwritten.
    /// </summary>
    public static Tween DoFade(this Material material, float alpha, float duration) =>
        Tweens
            .To(() => material.Color, color => material.Color = color, material.Color.WithAlpha(alpha), duration)
            .SetTarget(material);

    public static Tween DoFade(this Material material, float from, float to, float duration)
    {
        material.Color = material.Color.WithAlpha(from);
        return material.DoFade(to, duration);
    }

    public static Tween DoColor(this Image image, Color color, float duration) => image.ColorTo(color, duration);

    public static Tween DoFill(this Image image, float amount, float duration) =>
        Tweens.To(() => image.FillAmount, value => image.FillAmount = value, amount, duration).SetTarget(image);

    /// <summary>Counts from one number to another, followed by "/total" unless the total is 0.</summary>
    public static Tween DoLerp(this Label text, int from, int to, float duration, int total = 0) =>
        Tweens.To(() => from, (int value) => text.SetCount(value, total), to, duration).SetTarget(text);

    /// <summary>
    /// Takes fractions, not percentages: 0.5 to 1 counts from 50% to 100%.
    /// </summary>
    public static Tween DoLerpPercentage(this Label text, float from, float to, float duration) =>
        Tweens.Between(from, to, duration, text.SetPercentage).SetTarget(text);

    public static Tween DoSize(this RectTransform rect, Vector2 size, float duration) =>
        Tweens.To(() => rect.SizeDelta, value => rect.SizeDelta = value, size, duration).SetTarget(rect);

    public static Tween DoAnchorPos(this RectTransform rect, Vector2 position, float duration) =>
        Tweens
            .To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, position, duration)
            .SetTarget(rect);

    /// <summary>
    /// With snapping, each written value is rounded to whole numbers, so 0.4 becomes 0 and 0.6
    /// becomes 1: the view jumps instead of gliding.
    /// </summary>
    public static Tween DONormalizedPos(this ScrollView view, Vector2 end, float duration, bool snapping = false) =>
        Tweens
            .To(
                () => view.NormalizedPosition,
                value => view.NormalizedPosition = snapping ? Vector2.Round(value) : value,
                end,
                duration
            )
            .SetTarget(view);

    /// <summary>Writes "3/10", or "3" when the total is 0.</summary>
    public static void SetCount(this Label text, int amount, int total)
    {
        Span<char> buffer = stackalloc char[LongestCount];
        if (total == 0)
            text.SetNumber(amount);
        else if (buffer.TryWrite(CultureInfo.InvariantCulture, $"{amount}/{total}", out var length))
            text.SetText(buffer[..length]);
    }

    /// <summary>Writes a fraction as a whole percentage; halves go to the even neighbour.</summary>
    public static void SetPercentage(this Label text, float fraction)
    {
        Span<char> buffer = stackalloc char[LongestCount];
        // A fraction of 0.125 gives 12.5 and so 12%, while 0.375 gives 37.5 and so 38%.
        if (buffer.TryWrite(CultureInfo.InvariantCulture, $"{MathUtil.RoundToInt(fraction * 100f)}%", out var length))
            text.SetText(buffer[..length]);
    }
}
