namespace Pellum.UI;

/// <summary>Marks a button so that tutorials can find it.</summary>
public sealed class PellumButton(ButtonId buttonId) : Component
{
    public ButtonId ButtonId { get; set; } = buttonId;
}
