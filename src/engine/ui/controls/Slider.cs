using System.Numerics;

namespace Pellum.Engine.UI;

/// <summary>A number chosen by pressing or dragging along a groove.</summary>
public sealed class Slider : Control, IDraggable, ILayout
{
    private float current;

    public event Action<float>? Changed;

    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>An image that is filled up to the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>A child, anchored in the middle, that stands at the value.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>How far from each end the handle stops.</summary>
    public float EndMargin { get; set; }

    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetWithoutNotify(value);
            if (current != before)
                Changed?.Invoke(current);
        }
    }

    /// <summary>The value as a fraction of its range.</summary>
    public float Fraction => MathUtil.InverseLerp(Min, Max, current);

    private float Reach => RectTransform.Width / 2f - EndMargin;

    public void SetWithoutNotify(float value) =>
        current = MathUtil.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);

    bool IDraggable.BeginDrag(Vector2 point, Vector2 direction) => IsUsable;

    void IDraggable.Drag(Vector2 point) => OnPress(point);

    void IDraggable.EndDrag() { }

    void ILayout.Arrange()
    {
        var x = MathUtil.Lerp(-Reach, Reach, Fraction);
        Handle?.AnchoredPosition = Handle.AnchoredPosition with { X = x };
        Fill?.FillAmount = 0.5f + x / Fill.RectTransform.Width;
    }

    protected override void OnPress(Vector2 screenPoint)
    {
        var x = this.ScreenToLocal(screenPoint).X - RectTransform.Rect.Center.X;
        Value = MathUtil.Lerp(Min, Max, MathUtil.InverseLerp(-Reach, Reach, x));
    }
}
