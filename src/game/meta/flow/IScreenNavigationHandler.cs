using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Takes the player back from a full screen that wants to close.</summary>
public interface IScreenNavigationHandler
{
    void OnScreenClosed(ScreenId screenId);
}
