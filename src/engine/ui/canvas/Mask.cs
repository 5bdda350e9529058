namespace Pellum.Engine.UI;

/// <summary>Cuts everything at and below its object to its rectangle, for the eye and for touches.</summary>
public sealed class Mask : UiElement, IDrawModifier
{
    void IDrawModifier.Modify(ref DrawState state)
    {
        var area = RectTransform.WorldRect;
        state.Clip = state.Clip?.Intersect(area) ?? area;
    }
}
