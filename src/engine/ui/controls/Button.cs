using System.Numerics;

namespace Pellum.Engine.UI;

/// <summary>
/// Raises <see cref="Clicked"/>. All that it holds swells under the pointer, sinks when pressed and greys when it is
/// disabled; only the picture moves, so its transform is free for tweens.
/// </summary>
public sealed class Button : Control, IDrawModifier
{
    private const float HoverDepth = -0.45f;
    private const float Shrink = 0.07f;
    private const float SinkDistance = 7f;
    private const float Darkening = 0.12f;
    private const float Stiffness = 900f;
    private const float Damping = 28f;
    private const float SpringStep = 1f / 120f;

    // Buttons are often switched off for a moment against double clicks, which should not flash grey.
    private const float GreyDelay = 0.4f;
    private const float GreyDuration = 0.15f;

    private float depth;
    private float speed;
    private float disabledFor;

    /// <summary>Listeners run in the order in which they were added.</summary>
    public event Action? Clicked;

    /// <summary>False for a surface that takes taps without looking like a button, such as a dim layer.</summary>
    public bool Reacts { get; set; } = true;

    public bool GreysWhenDisabled { get; set; } = true;

    /// <summary>Runs the listeners as a click would, whatever state the button is in.</summary>
    public void Invoke() => Clicked?.Invoke();

    public void ClearListeners() => Clicked = null;

    void IDrawModifier.Modify(ref DrawState state)
    {
        if (!Reacts)
            return;
        if (GreysWhenDisabled)
            state.Grey = MathF.Max(state.Grey, MathUtil.Clamp01((disabledFor - GreyDelay) / GreyDuration));
        if (depth == 0f)
            return;

        var pressure = MathF.Max(depth, 0f);
        var shade = 1f - Darkening * pressure;
        var sink = Vector3.TransformNormal(new(0f, -SinkDistance * pressure, 0f), Transform.LocalToWorld);
        state.Tint *= new Color(shade, shade, shade);
        state.Warp =
            Matrix4x4.CreateScale(1f - Shrink * depth, RectTransform.WorldCenter)
            * Matrix4x4.CreateTranslation(sink)
            * state.Warp;
    }

    protected internal override void OnClick() => Invoke();

    protected override void OnEnable()
    {
        // A button that comes on screen disabled is grey from its first frame.
        (depth, speed) = (0f, 0f);
        disabledFor = GreyDelay + GreyDuration;
    }

    protected override void OnLateUpdate()
    {
        disabledFor = Interactable ? 0f : disabledFor + Time.UnscaledDelta;
        var restDepth = IsPressed ? 1f : HoverDepth;
        SpringTowards(IsHovered && IsUsable ? restDepth : 0f);
    }

    private void SpringTowards(float target)
    {
        if (MathF.Abs(target - depth) < 0.002f && MathF.Abs(speed) < 0.02f)
        {
            (depth, speed) = (target, 0f);
            return;
        }
        for (var left = MathF.Min(Time.UnscaledDelta, Time.MaxDelta); left > 0f; left -= SpringStep)
        {
            var step = MathF.Min(left, SpringStep);
            speed += ((target - depth) * Stiffness - speed * Damping) * step;
            depth += speed * step;
        }
    }
}
