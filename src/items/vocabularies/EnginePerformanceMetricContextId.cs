namespace Orvel.Constants;

/// <summary>Where in the game a performance event was measured.</summary>
public enum EnginePerformanceMetricContextId
{
    STARTUP_SCREEN = 0,
    MAIN_SCENE = 1,
    GAMEPLAY = 2,
    LOBBY = 3,
    SHOP = 4,
    NONE = 50,
}
