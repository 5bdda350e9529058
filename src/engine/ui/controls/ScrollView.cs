using System.Numerics;

namespace Pellum.Engine.UI;

/// <summary>A window on a larger child, moved by dragging, flinging and the wheel. Its own rectangle is the viewport.</summary>
public sealed class ScrollView : UiElement, IDraggable, IWheelTarget
{
    private const float Friction = 3.2f;
    private const float EdgeFriction = 30f;
    private const float SpringRate = 14f;
    private const float WheelRate = 18f;
    private const float WheelStep = 170f;
    private const float VelocitySmoothing = 24f;
    private const float MaxStretch = 240f;
    private const float RestSpeed = 8f;

    private Vector2 grab;
    private Vector2 lastOffset;
    private Vector2 wheelLeft;
    private Vector2 reported;

    /// <summary>Raised with the normalised position in each frame in which the content moved.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>The child that moves.</summary>
    public RectTransform Content { get; set; } = null!;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends and springs back.</summary>
    public bool Elastic { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>Of the content, in layout units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>How far the content is larger than the viewport.</summary>
    public Vector2 Range => Vector2.Max(Content.Size - RectTransform.Size, Vector2.Zero);

    /// <summary>(0, 0) shows the bottom left of the content and (1, 1) its top right. Setting it stops any motion.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Range.X > 0f ? Offset.X / Range.X : 0f, Range.Y > 0f ? 1f - Offset.Y / Range.Y : 1f);
        set
        {
            StopMovement();
            Offset = Range * new Vector2(value.X, 1f - value.Y);
        }
    }

    public float HorizontalPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <summary>How much of the content is hidden on the left (x) and above (y).</summary>
    private Vector2 Offset
    {
        get
        {
            var (view, content, at) = (RectTransform.Rect, Content.Rect, Content.Transform.LocalPosition);
            return new(view.X - content.X - at.X, content.Max.Y + at.Y - view.Max.Y);
        }
        // Content that fits keeps the place that it was given on an axis that does not scroll.
        set =>
            Content.Transform.LocalPosition += (
                Mirror(value - Offset) * (Axes == Vector2.Zero ? Vector2.Min(Range, Vector2.One) : Axes)
            ).WithZ();
    }

    private Vector2 Axes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    public void StopMovement() => Velocity = wheelLeft = Vector2.Zero;

    bool IDraggable.BeginDrag(Vector2 point, Vector2 direction)
    {
        var wanted = MathF.Abs(direction.X) > MathF.Abs(direction.Y) ? Horizontal : Vertical;
        var isNested = Transform.Parent?.SceneObject.GetInParent<ScrollView>() is not null;
        if (Axes == Vector2.Zero || (isNested && !wanted))
            return false;

        StopMovement();
        lastOffset = Offset;
        grab = lastOffset - Mirror(this.ScreenToLocal(point));
        return IsDragging = true;
    }

    void IDraggable.Drag(Vector2 point)
    {
        var wanted = grab + Mirror(this.ScreenToLocal(point));
        var excess = wanted - Clamp(wanted);
        var stretch = excess * MaxStretch / (Vector2.Abs(excess) + new Vector2(MaxStretch * 2f));
        Offset = Clamp(wanted) + (Elastic ? stretch : Vector2.Zero);
    }

    void IDraggable.EndDrag()
    {
        IsDragging = false;
        if (!Inertia)
            StopMovement();
    }

    void IWheelTarget.Roll(Vector2 notches)
    {
        // Most wheels turn one way only, so they also move a list that runs sideways.
        var turn = Vertical ? new Vector2(notches.X, -notches.Y) : new Vector2(notches.X - notches.Y, 0f);
        Velocity = Vector2.Zero;
        wheelLeft = (Clamp(Offset + wheelLeft + turn * WheelStep) - Offset) * Axes;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        var seconds = MathF.Min(Time.UnscaledDelta, Time.MaxDelta);
        if (seconds <= 0f)
            return;
        if (IsDragging)
            MeasureFling(seconds);
        else if (Axes != Vector2.Zero)
            Coast(seconds);

        if (reported == Offset)
            return;
        reported = Offset;
        Scrolled?.Invoke(NormalizedPosition);
    }

    /// <summary>Turns a movement of the content into a change of the offset, and back.</summary>
    private static Vector2 Mirror(Vector2 vector) => new(-vector.X, vector.Y);

    private static float Share(float rate, float seconds) => 1f - MathF.Exp(-rate * seconds);

    private Vector2 Clamp(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);

    private void MeasureFling(float seconds)
    {
        Velocity = Vector2.Lerp(Velocity, Mirror(Offset - lastOffset) / seconds, Share(VelocitySmoothing, seconds));
        lastOffset = Offset;
    }

    private void Coast(float seconds)
    {
        if (Input.PointerWentDown && UiInput.HitTest(Input.PointerPosition)?.Transform.IsChildOf(Transform) == true)
            StopMovement();

        var rolled = wheelLeft.Length() < 1f ? wheelLeft : wheelLeft * Share(WheelRate, seconds);
        wheelLeft -= rolled;
        var offset = Offset + rolled + Mirror(Velocity) * seconds;
        var excess = (offset - Clamp(offset)) * Axes;
        var settles = !Elastic || excess.Length() < 0.5f;
        Offset = offset - excess * (settles ? 1f : Share(SpringRate, seconds));

        Velocity *= 1f - Share(excess == Vector2.Zero ? Friction : EdgeFriction, seconds);
        if (Velocity.Length() < RestSpeed)
            Velocity = Vector2.Zero;
    }
}
