namespace Pellum.UI;

/// <summary>The places on screen where flying rewards land.</summary>
public enum UILocation
{
    Gold,
    Lives,
    ChefHats,
    PlayButton,
    TaskRewardBox,
    TaskButton,
    TruckButton,
}
