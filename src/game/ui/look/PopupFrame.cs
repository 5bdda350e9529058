namespace Pellum.UI;

/// <summary>The content area of a framed popup, as large as the frame, and the frame's other parts.</summary>
public sealed class PopupFrame(RectTransform whole, Label title, Button? closeButton) : UiElement
{
    /// <summary>Card, content, ribbon and close button together. Move or resize this, and put what peeks over the top behind it.</summary>
    public RectTransform Whole { get; } = whole;

    public Label Title { get; } = title;
    public Button? CloseButton { get; } = closeButton;
}
