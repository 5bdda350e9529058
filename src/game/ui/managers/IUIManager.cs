namespace Pellum.UI;

/// <summary>Knows whether a panel is on screen and has finished opening.</summary>
public interface IUIManager<in T>
{
    bool IsShowing(T id);
}
