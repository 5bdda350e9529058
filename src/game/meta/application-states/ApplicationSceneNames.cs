/*
 * Names the game's scenes and lists those to load for the meta-game and for the level selector,
 * which needs the meta scenes as well.
 */
namespace Pellum.MetaGame;

/// <summary>The game's scenes, and which of them each part of the application needs.</summary>
public static class ApplicationSceneNames
{
    public const string Root = "RootScene";
    public const string LandingScreen = "LandingScreen";
    public const string PellumGame = "PellumGame";
    public const string LevelSelector = "LevelSelector";

    public static IReadOnlyList<LoadingStateSceneInfo> MetaScenes { get; } =
    [
        new(LandingScreen, SceneLoadMode.Additive, DontUnloadOnLoad: true),
        new(PellumGame, SceneLoadMode.Additive, DontUnloadOnLoad: true),
    ];

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below MetaScenes, which it
    /// copies in after its own scene.
    /// </summary>
    public static IReadOnlyList<LoadingStateSceneInfo> LevelSelectorScenes { get; } =
    [new(LevelSelector, SceneLoadMode.Additive, DontUnloadOnLoad: false), .. MetaScenes];
}
