namespace Pellum.Tools;

/// <summary>Keeps a panel inside the part of the screen that notches and rounded corners leave free.</summary>
public sealed class SafeArea : UiElement
{
    public RectTransform Panel => RectTransform;

    public Rect LastSafeArea { get; private set; }

    protected override void OnCreate() => Fit(Screen.SafeArea);

    protected override void OnUpdate()
    {
        if (Screen.SafeArea != LastSafeArea)
            Fit(Screen.SafeArea);
    }

    private void Fit(Rect area)
    {
        LastSafeArea = area;
        (Panel.AnchorMin, Panel.AnchorMax) = (area.Min / Screen.Size, area.Max / Screen.Size);
    }
}
