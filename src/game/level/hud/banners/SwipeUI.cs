namespace Pellum.Level;

/// <summary>One face of the banner that a level's end sweeps across the screen.</summary>
public sealed class SwipeUI : Component
{
    /// <summary>The face's picture, where it has one.</summary>
    public Image? Icon { get; init; }

    public void Init(Sprite? sprite)
    {
        if (Icon is { } icon)
            icon.Sprite = sprite;
    }
}
