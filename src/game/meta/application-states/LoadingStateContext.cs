namespace Pellum.MetaGame;

/// <summary>A scene that a state needs. One that is marked not to unload stays for the rest of the run.</summary>
public sealed record LoadingStateSceneInfo(string SceneName, SceneLoadMode Mode, bool DontUnloadOnLoad);

/// <summary>Tells the loading state which scenes to load, and where to go on to.</summary>
public sealed record LoadingStateContext(
    IReadOnlyList<LoadingStateSceneInfo> Scenes,
    IStateContext NextContext,
    ApplicationStateEvents NextEvent
) : IStateContext;

/// <summary>Wraps the context of a state in the loading that leads to it.</summary>
public static class LoadingStateContextFactory
{
    public static LoadingStateContext MetaScreen(MetaStateContext next) =>
        new(ApplicationSceneNames.MetaScenes, next, ApplicationStateEvents.LoadingMetaDone);

    public static LoadingStateContext LevelSelector(LevelSelectorStateContext next) =>
        new(ApplicationSceneNames.LevelSelectorScenes, next, ApplicationStateEvents.LoadingLevelSelectorDone);

    public static LoadingStateContext FirstRun(FirstRunStateContext next) =>
        new(ApplicationSceneNames.MetaScenes, next, ApplicationStateEvents.LoadingFirstRunDone);
}
