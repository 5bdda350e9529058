namespace Pellum.UI;

/// <summary>Grows the picture of an element from nothing, with a bounce, whenever it is switched on.</summary>
public sealed class PopIn : UiElement, IDrawModifier
{
    private const float Seconds = 0.32f;

    private double enabledAt;

    public float Delay { get; set; }

    public void Modify(ref DrawState state)
    {
        var progress = ((float)(Time.UnscaledElapsed - enabledAt) - Delay) / Seconds;
        if (progress < 1f)
            state.Warp =
                Matrix4x4.CreateScale(Ease.OutBack.At(MathF.Max(progress, 0f)), Transform.Position) * state.Warp;
    }

    protected override void OnEnable() => enabledAt = Time.UnscaledElapsed;
}
