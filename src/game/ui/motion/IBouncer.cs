namespace Pellum.UI;

/// <summary>An animation that draws the eye to an element until it is cancelled.</summary>
public interface IBouncer
{
    Tween Play();

    void CancelAnimation();
}
