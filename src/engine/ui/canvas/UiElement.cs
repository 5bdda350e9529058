namespace Pellum.Engine.UI;

/// <summary>A component that lives in a rectangle.</summary>
public abstract class UiElement : Component
{
    [NotCopied]
    private RectTransform? rectTransform;

    public RectTransform RectTransform => rectTransform ??= SceneObject.GetOrAdd<RectTransform>();
}
