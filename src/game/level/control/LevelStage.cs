using Pellum.MetaGame;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>What stands around the board: its scenery, the kitchen with its truck, the HUD and the cameras.</summary>
public sealed class LevelStage
{
    private readonly LevelScenery scenery;
    private readonly KitchenStage kitchen;
    private readonly GameUIView gameUIView;
    private readonly PellumCameraController cameras;
    private readonly IAddressableContextProvider assets;

    public LevelStage(
        LevelScenery scenery,
        KitchenStage kitchen,
        GameUIView gameUIView,
        PellumCameraController cameras,
        IAddressableContextProvider assets,
        LevelHudCues cues
    )
    {
        (this.scenery, this.kitchen, this.gameUIView, this.cameras, this.assets) = (
            scenery,
            kitchen,
            gameUIView,
            cameras,
            assets
        );
        cues.Attach();
    }

    /// <summary>Done once the truck of the level has been loaded.</summary>
    public Task TruckLoad => kitchen.TruckLoad;

    /// <summary>Shows the scene and the HUD of a level whose board is yet to be built.</summary>
    public void Enter(GamePlayLevelContext context, Action quit)
    {
        scenery.Show(context.GetGameMode(), voids: []);
        kitchen.Enter(context);
        gameUIView.Setup();
        gameUIView.SetupUIView(context);
        gameUIView.RegisterOnQuit(quit);

        // A level that waits behind the pre-level popup leaves the top of the screen to the top bar.
        gameUIView.ShowGameHud(!context.IsRetry && !context.FromLevelSelector);
    }

    public void ShowHud() => gameUIView.ShowGameHud(true);

    /// <summary>Fits the scene to the board that has been built, and opens the kitchen.</summary>
    public void Open(LevelCore core, GamePlayLevelContext context, bool narrativeDone)
    {
        scenery.Show(core.Config.GameMode, core.Board.Voids);
        kitchen.Open(narrativeDone);
        gameUIView.SetupUIView(context);
    }

    /// <summary>Lets the HUD follow a board that is built again in place.</summary>
    public void Rejoin() => gameUIView.RegisterToSystem();

    public void Close() => kitchen.Close();

    public void Leave(bool unloadTruck)
    {
        gameUIView.Teardown();
        kitchen.Leave(unloadTruck);
        cameras.ActivateCamera(true);
        assets.GetAddressableContext(ContextId.GamePlay).Release();
    }
}
