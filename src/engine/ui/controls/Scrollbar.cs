using System.Numerics;

namespace Pellum.Engine.UI;

/// <summary>Shows and sets the position of a scroll view along one axis. It needs no thumb to serve as that number.</summary>
public sealed class Scrollbar : Control, IDraggable, ILayout
{
    private const float MinThumbShare = 0.1f;

    public ScrollView View { get; set; } = null!;
    public bool Vertical { get; set; } = true;

    /// <summary>Puts 1 at the left or at the bottom.</summary>
    public bool Reversed { get; set; }

    /// <summary>A child that stretches over the bar; it hides while there is nothing to scroll.</summary>
    public RectTransform? Thumb { get; set; }

    /// <summary>From 0 to 1, with 1 at the top or at the right.</summary>
    public float Value
    {
        get => Reversed ? 1f - Position : Position;
        set => Position = Reversed ? 1f - value : value;
    }

    private int Axis => Vertical ? 1 : 0;

    private float Position
    {
        get => MathUtil.Clamp01(View.NormalizedPosition[Axis]);
        set => View.NormalizedPosition = View.NormalizedPosition.WithElement(Axis, MathUtil.Clamp01(value));
    }

    private float ThumbShare =>
        MathUtil.Clamp(View.RectTransform.Size[Axis] / MathF.Max(View.Content.Size[Axis], 1f), MinThumbShare, 1f);

    bool IDraggable.BeginDrag(Vector2 point, Vector2 direction) => IsUsable;

    void IDraggable.Drag(Vector2 point) => OnPress(point);

    void IDraggable.EndDrag() { }

    void ILayout.Arrange()
    {
        if (Thumb is null)
            return;
        var start = Position * (1f - ThumbShare);
        Thumb.SceneObject.SetActive(ThumbShare < 1f);
        Thumb.AnchorMin = Vector2.Zero.WithElement(Axis, start);
        Thumb.AnchorMax = Vector2.One.WithElement(Axis, start + ThumbShare);
    }

    protected override void OnPress(Vector2 screenPoint)
    {
        var rect = RectTransform.Rect;
        var along = ((this.ScreenToLocal(screenPoint) - rect.Min) / rect.Size)[Axis];
        Position = MathUtil.InverseLerp(ThumbShare / 2f, 1f - ThumbShare / 2f, along);
    }
}
