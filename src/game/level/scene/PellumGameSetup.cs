/*
 * Runs the life of a level scene for the meta-game, which reaches it as IGameSetup.
 * SetupContainers makes the level's container and fills it from the scene context; after that,
 * Init followed by SetupLevel starts an ordinary level, while SetupOnboarding alone starts the
 * tutorial. Both ways in go through SharedSetup, which first tears down a level that is still
 * active, and IsGameActive keeps TeardownGame from running twice for one level.
 */
using Pellum.MetaGame;
using Pellum.Tools;
using Pellum.Tutorial;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>The root of the level's scene: it owns the level's container, and switches the scene on and off for the meta-game.</summary>
public sealed class PellumGameSetup(PellumGameContext gameContext) : ContextRoot, IGameSetup, IShutdown
{
    private InjectionContainer pellumGameContainer = null!;
    /// <summary>
    /// Kept from the latest SharedSetup because TeardownGame gets no context, yet must switch that
    /// environment back on.
    /// </summary>
    private ViewContext? viewContext;

    public bool IsGameActive { get; private set; }
    public PellumGameController Controller => gameContext.Controller;

    private GamePlayConsoleCommandInitializer ConsoleCommands =>
        pellumGameContainer.Resolve<GamePlayConsoleCommandInitializer>();

    public LevelExtraInfo Init(GamePlayLevelContext context)
    {
        SharedSetup(context);
        // Follows SharedSetup, which stores the view context read here and whose teardown may
        // switch an environment on.
        SetEnvironmentTransform(false);
        Controller.Sound.PlayGamePlayMusic(transitionToDefaultSnapshot: true, playGameplayAmbience: true);
        return new(Controller.IsTutorialLevel);
    }

    public void SetupLevel(GamePlayLevelContext context) => Controller.GameStart(context).Forget();

    public void SetupOnboarding(GamePlayLevelContext context)
    {
        SharedSetup(context);
        Controller.Opening = TutorialController.AddTo(gameContext.Root);
        Controller.FirstRunStart();
        Controller.Opening.Setup(context.ViewContext!, gameContext.Root);
        Controller.Sound.PlayTutorialAmbience();
    }

    public void TeardownGame(bool unloadTruck)
    {
        if (!IsGameActive)
            return;

        // Cleared first, so a call that comes back in during the steps below returns at once.
        IsGameActive = false;
        Controller.Opening?.Teardown();
        Controller.Opening = null;
        Controller.GameExit(unloadTruck);
        gameContext.Cheats.Teardown();
        ConsoleCommands.RemoveConsoleCommand();
        gameContext.Root.SetActive(false);
        SetEnvironmentTransform(true);
    }

    public void Shutdown() => TeardownGame(unloadTruck: true);

    protected override void SetupContainers()
    {
        // Bound in the root container so that code outside the level can resolve it; the level's
        // own parts go into the child.
        GetContainerByIdentifier(GetRootInjectionContainerId()).Bind<IGameSetup>().ToInstance(this);
        pellumGameContainer = AddChildContainer(InjectionContainers.PellumGame);
        gameContext.BindToContainer(pellumGameContainer);
    }

    protected override void Init()
    {
        pellumGameContainer.Resolve<AppNotifier>().RegisterShutdown(this);
        CodeWarmUp.Start();
    }

    private void SharedSetup(GamePlayLevelContext context)
    {
        // Must run before viewContext is replaced, or the previous level's environment could stay
        // switched off.
        TeardownGame(unloadTruck: false);
        IsGameActive = true;
        viewContext = context.ViewContext;
        gameContext.Root.SetActive(true);
        gameContext.Cheats.Setup();
        ConsoleCommands.SetupConsoleCommands();
        Controller.GameAwake(context);
    }

    private void SetEnvironmentTransform(bool enable)
    {
        if (viewContext?.EnvironmentTransform?.SceneObject is { } environment && environment.IsAlive())
            environment.SetActive(enable);
    }
}
