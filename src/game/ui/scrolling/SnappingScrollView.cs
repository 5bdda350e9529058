namespace Pellum.UI;

/// <summary>A carousel that settles on one of its evenly spaced children, the first at scrollbar value 1.</summary>
public sealed class SnappingScrollView : Component
{
    private float[] pos = [];
    private int targetIndex;
    private SceneObject? selectedChild;
    private float activeScrollSpeed;
    private bool update;
    private bool enable;

    /// <summary>Where a drag along a strip that fits began, and the entry that was current then.</summary>
    private (float X, int Index)? grab;

    public event Action<SceneObject>? OnSelectionChanged;

    public required Scrollbar Scrollbar { get; init; }
    public required Transform Content { get; init; }
    public float Threshold { get; set; } = 0.05f;

    /// <summary>The share of the remaining way that is covered each frame.</summary>
    public float NormalScrollSpeed { get; set; } = 0.15f;

    public float SuperScrollSpeed { get; set; } = 1f;

    /// <summary>The child that the strip is on, or heading for.</summary>
    public int TargetIndex => targetIndex;

    /// <summary>All of the content is in view, so the strip does not scroll.</summary>
    public bool Fits => Scrollbar.View.Range == default;

    /// <summary>Switching it on takes stock of the content's children anew.</summary>
    public void ToggleEnable(bool flag)
    {
        if (flag && !enable)
        {
            var count = Content.Children.Count;
            var distance = 1f / Math.Max(count - 1, 1);
            pos = [.. Enumerable.Range(0, count).Select(index => 1f - index * distance)];
            (targetIndex, selectedChild) = (0, null);
        }
        enable = flag;
    }

    public void SnapTo(SceneObject child) => Aim(child, SuperScrollSpeed, raiseEvent: true);

    public void ScrollTo(SceneObject child, bool raiseEvent) => Aim(child, NormalScrollSpeed, raiseEvent);

    protected override void OnUpdate()
    {
        if (!enable || targetIndex >= pos.Length)
            return;
        if (!Scrollbar.View.IsDragging)
            grab = null;
        if (Input.IsPointerDown)
            FollowPointer();
        else if (update || Input.PointerWentUp)
            Settle();
    }

    private void Aim(SceneObject child, float speed, bool raiseEvent)
    {
        if (child.Transform.Parent != Content)
            return;
        (targetIndex, selectedChild, activeScrollSpeed, update) = (child.Transform.SiblingIndex, child, speed, true);
        if (raiseEvent)
            OnSelectionChanged?.Invoke(child);
    }

    private void FollowPointer()
    {
        (update, activeScrollSpeed) = (false, NormalScrollSpeed);
        var nearest = Fits ? Dragged() : Scrolled();
        if (nearest == targetIndex)
            return;
        targetIndex = nearest;
        SelectTarget();
    }

    private int Scrolled()
    {
        var aim = Scrollbar.Value + Threshold;
        var nearest = 0;
        for (var i = 1; i < pos.Length; i++)
        {
            if (MathF.Abs(pos[i] - aim) < MathF.Abs(pos[nearest] - aim))
                nearest = i;
        }
        return nearest;
    }

    /// <summary>A strip that fits does not scroll, so a drag by the distance between two entries moves on by one.</summary>
    private int Dragged()
    {
        if (!Scrollbar.View.IsDragging || pos.Length < 2)
            return targetIndex;
        grab ??= (Input.PointerPosition.X, targetIndex);
        var pitch =
            Content.Children[1].SceneObject.Require<RectTransform>().ScreenCenter().X
            - Content.Children[0].SceneObject.Require<RectTransform>().ScreenCenter().X;
        var steps = (int)MathF.Round((grab.Value.X - Input.PointerPosition.X) / pitch);
        return Math.Clamp(grab.Value.Index + steps, 0, pos.Length - 1);
    }

    private void Settle()
    {
        var value = MathUtil.Lerp(Scrollbar.Value, pos[targetIndex], activeScrollSpeed);
        Scrollbar.Value = value;
        update = MathF.Abs(value - pos[targetIndex]) >= Threshold && !Fits;
        if (!update)
            SelectTarget();
    }

    private void SelectTarget()
    {
        var child = Content.Children[targetIndex].SceneObject;
        if (child == selectedChild)
            return;
        selectedChild = child;
        OnSelectionChanged?.Invoke(child);
    }
}
