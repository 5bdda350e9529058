using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Rendering;
using Pellum.SdkLocal;
using Pellum.Tools;

namespace Pellum.Shell;

/// <summary>All that the first scene holds. It replaces that scene with the root scene.</summary>
public sealed class Main : Component
{
    /// <summary>Prepares the process for the game and sets the first scene up.</summary>
    public static void Launch()
    {
        LocalPlatform.Install();
        GameRenderer.Install();

        // The lens is focused on the painted street, and all that stands before it has to stay sharp.
        GameRenderer.Find<DepthOfField>()!.NearFieldBlur = DepthOfField.NearBlurFieldMode.Off;
        CMD.InitializeOnLoad();
        RegisterScenes();
        new SceneObject(nameof(Main)).Add<Main>();
    }

    protected override void OnCreate() => Scenes.LoadAsync(ApplicationSceneNames.Root).Forget();

    private static void RegisterScenes()
    {
        Scenes.Register(ApplicationSceneNames.Root, RootScene.Build);
        LandingScene.Register();
        Scenes.Register(ApplicationSceneNames.PellumGame, PellumGameContext.BuildScene);
        Scenes.Register(ApplicationSceneNames.LevelSelector, LevelSelectorContext.BuildScene);
    }
}
