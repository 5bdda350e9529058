using Pellum.Engine.Tweening;

namespace Pellum.Engine.UI;

/// <summary>Fades, greys or switches off the touches of everything at and below its object.</summary>
public sealed class CanvasGroup : UiElement, IFadeable, IDrawModifier
{
    public float Alpha
    {
        get;
        set => field = MathUtil.Clamp01(value);
    } = 1f;

    /// <summary>When false the controls below still stop touches, but ignore them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false touches fall through to whatever lies behind.</summary>
    public bool CatchesTouches { get; set; } = true;

    public bool Greyscale { get; set; }

    void IDrawModifier.Modify(ref DrawState state)
    {
        state.Tint = state.Tint.WithAlpha(state.Tint.A * Alpha);
        if (Greyscale)
            state.Grey = 1f;
    }
}
