using Orvel.Constants;
using Pellum.Shared;

namespace Pellum.UI;

/// <summary>Shorthands for giving a popup and its buttons their trackers.</summary>
public static class Trackers
{
    public static GuiShownTracker AddShownTracker(this Component panel, Gui screen) =>
        panel.Attach(new GuiShownTracker { GuiId = screen });

    public static GuiInteractionTracker AddTracker(this Component control, Gui screen, GuiElement element) =>
        control.Attach(new GuiInteractionTracker { Screen = screen, GuiElement = element });
}
