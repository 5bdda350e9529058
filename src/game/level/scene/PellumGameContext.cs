/*
 * Builds the object tree of a level and registers its parts for injection. BuildScene makes a
 * setup object with a child named Level, lets the constructor fill that child with board, scenery,
 * kitchen, interface and controller, and puts a PellumGameSetup on the parent. That setup later
 * calls BindToContainer, which hands over the parts already built and leaves the rest for the
 * container to create. The constructor's order matters, as several parts take an earlier one.
 */
using Pellum.Gameplay.PerfTracking;
using Pellum.Tools;

namespace Pellum.Level;

/// <summary>The parts of the level's scene, and their bindings in its container.</summary>
public sealed class PellumGameContext
{
    private readonly LevelScenery scenery;
    private readonly KitchenStage kitchen;
    private readonly GameUIView gameUIView;
    private readonly SwitcherUiView switcherUiView;
    private readonly EndGameSequenceSystem endGameSequenceSystem;

    /// <summary>Builds the scene under an object that is switched off until a level is entered.</summary>
    public PellumGameContext(SceneObject root)
    {
        Root = root;
        // Switched off before anything is hung on it, so the parts are added beneath an inactive
        // object; PellumGameSetup switches it on when a level is entered.
        root.SetActive(false);
        Core = BoardStage.AddTo(root);
        // Needs Core first, because the scenery frames the board and converts between cells and
        // screen through its transform.
        scenery = new(root, Core.Board.Transform);
        kitchen = KitchenStage.AddTo(root);
        gameUIView = LevelHud.Build(root);
        switcherUiView = root.Add(new SwitcherUiView());
        endGameSequenceSystem = root.Add(new EndGameSequenceSystem());
        // Comes before the bug reporter and AICore, which both take it in their constructors.
        Controller = root.Add(new PellumGameController());
        root.Add(new PellumBugReporter(Controller));
        root.Add(new AICore(Controller));
        Cheats = root.Add(new PellumCheats());
    }

    public SceneObject Root { get; }
    public LevelCore Core { get; }
    public PellumGameController Controller { get; }
    public PellumCheats Cheats { get; }

    /// <summary>Assembles the scene that <see cref="MetaGame.ApplicationSceneNames.PellumGame"/> names.</summary>
    public static void BuildScene(Scene scene)
    {
        var setup = scene.Add("PellumGameSetup");
        var context = new PellumGameContext(setup.AddChild("Level"));
        // Sits on the parent, not on Level, so switching the level off leaves the object that must
        // switch it on again untouched.
        setup.Add(new PellumGameSetup(context));
        setup.Add(new Shell.OnDemandShadows { SwitcherCamera = context.scenery.Cameras.SwitcherCamera });
    }

    /// <summary>
    /// ToInstance shares the objects that the constructor built, while ToSingleton has the
    /// container make the one object itself. A scene part bound with ToSingleton would reach its
    /// users as a different object from the one in the scene.
    /// </summary>
    public void BindToContainer(InjectionContainer container)
    {
        BoardStage.Bind(container, Core);
        container.Bind<LevelScenery>().ToInstance(scenery);
        container.Bind<GameMonoData>().ToInstance(scenery.Cameras);
        // Both cameras have the same type, so each binding carries a name to tell them apart.
        container.Bind<Camera>().ToInstance(scenery.Cameras.SwitcherCamera).As("SwitcherCamera");
        container.Bind<Camera>().ToInstance(scenery.Cameras.BattlefieldCamera).As("BattlefieldCamera");

        // These three bindings lead to one object, so whoever resolves an interface acts on the
        // same controller.
        container.Bind<PellumGameController>().ToInstance(Controller);
        container.Bind<IPausableLevel>().ToInstance(Controller);
        container.Bind<ILevelRoutines>().ToInstance(Controller);
        container.Bind<InputGate>().ToSingleton();
        container.Bind<LevelPhases>().ToSingleton();
        container.Bind<SwapController>().ToSingleton();
        container.Bind<InputHandler>().ToSingleton();
        container.Bind<SwitcherHintSystem>().ToSingleton();
        container.Bind<AutoPlaySystem>().ToSingleton();
        container.Bind<LevelStatistics>().ToSingleton();
        container.Bind<PellumGameSoundExtension>().ToSingleton();
        container.Bind<LevelTutorial>().ToSingleton();
        container.Bind<LevelHint>().ToSingleton();
        container.Bind<ExtraMovesOffer>().ToSingleton();
        container.Bind<LevelBoosterDrop>().ToSingleton();
        container.Bind<LevelRound>().ToSingleton();
        container.Bind<LevelResults>().ToSingleton();
        container.Bind<LevelEnding>().ToSingleton();
        container.Bind<LevelTurns>().ToSingleton();
        container.Bind<LevelStage>().ToSingleton();
        container.Bind<LevelRefusal>().ToSingleton();
        container.Bind<LevelBuild>().ToSingleton();
        container.Bind<LevelOpening>().ToSingleton();
        container.Bind<LevelSetup>().ToSingleton();
        container.Bind<LevelHudCues>().ToSingleton();
        container.Bind<LastBlastData>().ToSingleton();
        container.Bind<EndGameSequenceSystem>().ToInstance(endGameSequenceSystem);

        container.Bind<KitchenStage>().ToInstance(kitchen);
        container.Bind<RecipeViewManager>().ToInstance(kitchen.Manager);
        container.Bind<DishTextures>().ToSingleton();

        container.Bind<GameUIView>().ToInstance(gameUIView);
        container.Bind<SwitcherUiView>().ToInstance(switcherUiView);
        container.Bind<CoinCollectionSystem>().ToInstance(gameUIView.Coins);
        container.Bind<PellumCheats>().ToInstance(Cheats);
        container.Bind<PerformanceTestCommand>().ToSingleton();
        container.Bind<GamePlayConsoleCommandInitializer>().ToSingleton();
    }
}
