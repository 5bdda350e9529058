namespace Pellum.UI;

/// <summary>The object names by which tutorials and the bot find a popup's buttons.</summary>
public static class ButtonNames
{
    /// <summary>The button that goes into, or on with, a level.</summary>
    public const string Play = "ButtonWithShadowGreen";

    /// <summary>The button that leaves a level, whatever its colour.</summary>
    public const string Leave = "ButtonWithShadowRed";

    /// <summary>The landing screen's button for the next level.</summary>
    public const string LandingPlay = "PlayButton";
}
