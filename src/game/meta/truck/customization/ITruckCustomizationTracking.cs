using Orvel.Constants;

namespace Pellum.MetaGame;

/// <summary>Reports what the player wins for the truck, what is on it, and how the editor is used.</summary>
public interface ITruckCustomizationTracking
{
    void TrackReward(PellumItemType reward, string? feature);

    /// <summary>Reports the current item of each category of a group.</summary>
    void TrackCustomization(TruckCustomizationCategory group);

    string CreateCustomizationDetails();

    string CreateCustomizationAndLocationDetails();

    void TrackGuiShowEvent(Gui screen, string details);

    GuiElement GetTruckGuiElement(TruckCustomizationCategory group);

    GuiElement GetEditGuiElementId(TruckCustomizationCategory group);

    void TrackGuiInteractionEvent(Gui screen, GuiElement element, string details);
}
