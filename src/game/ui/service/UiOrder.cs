namespace Pellum.UI;

/// <summary>The sorting orders of the game's canvases, from back to front.</summary>
public static class UiOrder
{
    public const int CameraFade = -100;
    public const int Screens = 0;
    public const int Hud = 10;
    public const int Popups = 20;

    /// <summary>Counters and flying rewards that must stay visible over a popup.</summary>
    public const int OnTop = 30;

    /// <summary>What the player must know whatever is open, such as progress that is not being saved.</summary>
    public const int Notice = 35;

    public const int Tutorial = 40;

    /// <summary>For what a tutorial lifts above its dim layer.</summary>
    public const int Highlight = 50;

    public const int Blocker = 100;
    public const int Tools = 200;
}
