namespace Pellum.MetaGame;

/// <summary>Where the application is.</summary>
public enum ApplicationStates
{
    InitState,
    StartFlowState,
    MetaState,
    GameState,
    LoadingScreen,
    LevelSelectorState,
    FirstRunState,
}

/// <summary>What moves the application from one of its <see cref="ApplicationStates"/> to another.</summary>
public enum ApplicationStateEvents
{
    StartApp,
    MetaScreen,
    PlayGame,
    FirstRun,
    LevelSelector,
    LoadingMetaDone,
    LoadingGamePlayDone,
    LoadingLevelSelectorDone,
    LoadingFirstRunDone,
}
