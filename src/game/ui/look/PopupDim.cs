namespace Pellum.UI;

/// <summary>
/// Fades a popup's dim layer with its slide. When one popup gives way to another the darkness is handed over whole,
/// or the scene would flash bright between the two.
/// </summary>
internal sealed class PopupDim(UISwipe swipe) : Component, ILayout, IDrawModifier
{
    private const int HandOverFrames = 2;

    private SharedDim shared = null!;

    public float Alpha { get; private set; }

    private bool HasSuccessor =>
        shared.Active.Count > 1 || shared.SceneObject.Get<PopupManager2>() is { HasPausedPopup: true };

    public void Modify(ref DrawState state) => state.Tint = state.Tint.WithAlpha(state.Tint.A * Alpha);

    public void Arrange()
    {
        Alpha = swipe.Presence;
        if (shared.Active is not [var eldest, ..] || eldest != this)
            return;

        var inherited = Time.FrameCount - shared.Frame <= HandOverFrames ? shared.Alpha : 0f;
        if (!swipe.IsLeaving || HasSuccessor)
            Alpha = MathF.Max(Alpha, inherited);
        (shared.Alpha, shared.Frame) = (Alpha, Time.FrameCount);
    }

    protected override void OnEnable()
    {
        shared = (swipe.Transform.Parent ?? swipe.Transform).SceneObject.GetOrAdd<SharedDim>();
        shared.Active.Add(this);
        Alpha = 0f;
    }

    protected override void OnDisable() => shared.Active.Remove(this);

    /// <summary>What the dim layers of sibling popups share.</summary>
    private sealed class SharedDim : Component
    {
        public List<PopupDim> Active { get; } = [];
        public float Alpha { get; set; }
        public int Frame { get; set; }
    }
}
