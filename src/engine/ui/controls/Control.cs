using System.Numerics;

namespace Pellum.Engine.UI;

/// <summary>Something that the player operates. It gets the touches caught by the graphics at and below its object.</summary>
public abstract class Control : UiElement
{
    public event Action? Pressed;
    public event Action? Released;

    public bool Interactable { get; set; } = true;

    [field: NotCopied]
    public bool IsPressed { get; private set; }

    [field: NotCopied]
    public bool IsHovered { get; internal set; }

    /// <summary>Active, interactable, and in no group that is not.</summary>
    public bool IsUsable
    {
        get
        {
            for (var node = Transform; node is not null; node = node.Parent)
            {
                if (node.SceneObject.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }
            return Interactable && IsActiveAndEnabled;
        }
    }

    internal void Press(Vector2 screenPoint)
    {
        IsPressed = true;
        OnPress(screenPoint);
        Pressed?.Invoke();
    }

    internal void Release()
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        Released?.Invoke();
    }

    /// <summary>Pressed and released on it, with no drag between.</summary>
    protected internal virtual void OnClick() { }

    /// <summary>A key or typed text while it is selected; answers whether it was used.</summary>
    protected internal virtual bool OnKey(InputEvent input) => false;

    protected internal virtual void OnDeselect() { }

    protected virtual void OnPress(Vector2 screenPoint) { }

    protected override void OnDisable() => IsPressed = IsHovered = false;
}
