namespace Pellum.UI;

/// <summary>Every part of the HUD.</summary>
public enum HudId
{
    None,
    TopHud,
    BottomHud,
    TransitionScreen,
    LootBox,
    VorraReward,
}
