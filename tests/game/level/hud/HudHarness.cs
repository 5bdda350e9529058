/*
 * Assembles a playable level scene for HUD and popup tests and offers shortcuts for what a
 * controller or player would do. The constructor starts the services, builds board, HUD and
 * camera, and then adds a LevelContext that binds them for injection. Tests next call StartLevel,
 * after which they score, open popups, click buttons and change the inventory. The harness is
 * itself the IPausableLevel that the HUD talks to, so a test can set IsBetweenTurns and read
 * IsPaused. Disposing it disposes the services.
 */
using System.Numerics;
using Pellum.App;
using Pellum.Board;
using Pellum.Engine;
using Pellum.Engine.Rendering;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Game.Tests;

/// <summary>The real services with a board and its HUD, and no controller: the test makes the controller's calls.</summary>
public sealed class HudHarness : IDisposable, IPausableLevel
{
    public HudHarness(RevampConfig? revamp = null)
    {
        Game = new(
            container =>
            {
                container.Bind<IRevampService>().ToInstance(new FixedRevamp(revamp ?? new()));
                container.Bind<IOnboardingProvider>().ToSingleton<OnboardingProvider>();
                container.Bind<IAudioService>().ToInstance(GameAudio.AddTo(new SceneObject("Audio")));
            },
            offline: true
        );
        // Onboarding counts as finished unless a test sets another state, so its restrictions stay
        // out of the way.
        Game.Get<IOnboardingProvider>().SetCurrentState(OnboardingState.Done);
        // Waits for the sound packs here, so that loading does not run on into the time a test
        // measures.
        Host.Await(((AudioService)Game.Get<IAudioService>()).LoadAllSoundPacksAsync());

        var scene = new SceneObject("Level");
        Core = BoardStage.AddTo(scene);
        Hud = LevelHud.Build(scene);
        BoardCamera = scene
            .AddChild("SwitcherCamera", new Vector3(4f, -0.25f, -10f))
            .Add(
                new Camera
                {
                    Orthographic = true,
                    OrthographicSize = 9.8f,
                    CullingMask = 1 << PellumLayers.SwitcherLayer,
                }
            );
        // Comes after Core and BoardCamera are assigned, because SetupContainers reads both from
        // this harness.
        scene.Add(new LevelContext(this));
        Host.Step();
    }

    public ServicesHarness Game { get; }
    public HeadlessHost Host => Game.Host;
    public PopupManager2 Popups => Game.Ui.Popups;
    public LevelCore Core { get; }
    public GameUIView Hud { get; }
    public Camera BoardCamera { get; }
    /// <summary>
    /// Plays the controller's part: true lets the pause button work, and a test sets it to false to
    /// imitate a turn in progress.
    /// </summary>
    public bool IsBetweenTurns { get; set; } = true;
    public int LevelNumber => 7;
    public bool IsPaused { get; private set; }
    public long Cash
    {
        get => Amount(PellumItemType.Cash);
        set => SetAmount(PellumItemType.Cash, value);
    }
    public int Lives => Game.Get<LocalLifeStorage>().GetSaveData().LifeAmount;

    /// <summary>Whether a label that is switched on reads so.</summary>
    public static bool Reads(string text) => Scenes.FindAllOfType<Label>().Exists(label => label.Text == text);

    public void SetPaused(bool paused) => IsPaused = paused;

    public long Amount(PellumItemType item) => Game.Get<IInventoryProvider>().GetAmount(item);

    public void SetAmount(PellumItemType item, long amount) =>
        Game.Get<IInventoryUpdater>().UpdateItem(new(item, amount, 0));

    public void ReachLevel(int level) =>
        Game.Get<ILevelProgressionService>().JumpTpLevel(PellumItemType.PellumLevelProgression, level);

    public void SpendLives(int count)
    {
        // Takes the lives one at a time, with the loop index as the first argument so that it
        // differs from call to call.
        for (var i = 0; i < count; i++)
            Game.Get<ILifeService>().UseLife(i, 1);
    }

    /// <summary>Starts a time-limited booster.</summary>
    public void Run(PellumItemType booster, int seconds)
    {
        var boosters = Game.Get<IBoosterService>();
        boosters.AddBooster(booster, 1, seconds);
        // Adding may already have made the booster active; UseBooster is called just when it has
        // not, so one call to Run does not start it twice.
        if (boosters.GetActiveBooster(booster) is null)
            boosters.UseBooster(booster);
    }

    /// <summary>
    /// May be called again on the same HUD for a further level. The move limit travels in the level
    /// document, while the goal is set separately once the view has its context. The closing step
    /// lets the new state take effect before the test looks.
    /// </summary>
    public void StartLevel(int goal = 12, int moves = 20)
    {
        var document = new LevelOutput();
        document.Level.Settings.MovesLimit = moves;
        Hud.Setup();
        Hud.SetupUIView(
            new GamePlayLevelContext
            {
                Level = document,
                Recipe = SingleRecipe.Burger,
                LevelNumber = LevelNumber,
            }
        );
        Hud.SetupScoreCounter(goal);
        Hud.ShowGameNavigation();
        Host.Step();
    }

    /// <summary>
    /// Takes the HUD's visual-action route, with the board cell as the start position, so the goal
    /// icon sets off from that cell.
    /// </summary>
    public void ScoreAt(int column, int row) =>
        Hud.InvokeVisualAction(new(PellumVisualActions.UI.PointScored, StartPos: new(column, row, 0)), 0);

    /// <summary>
    /// Steps the host until the popup is shown and returns its panel; a T that does not match the
    /// panel throws an InvalidCastException.
    /// </summary>
    public T Show<T>(PopupId id, params object?[] args)
        where T : Popup2 => (T)Host.Await(Popups.ShowPopupAsync(id, args: args)).Panel!;

    public TopHudController ShowTopBar(HudLocation location, Action? onPlay = null)
    {
        // Outside META the bar starts hidden, so a test can watch whether something brings it up.
        var state = location == HudLocation.META ? TopBarVisibilityState.Default : TopBarVisibilityState.Hidden;
        var args = new TopHudController.Args(state, null, onPlay, location);
        return (TopHudController)
            Host.Await(Game.Ui.Hud.ShowHudElementAsync(HudId.TopHud, animate: false, [args])).Panel!;
    }

    /// <summary>Clicks with the pointer, and as often again on the same spot as an impatient player would.</summary>
    public void Click(string captionOrName, int times = 1)
    {
        var button =
            ScriptedTouch.FindButton(captionOrName)
            ?? throw new InvalidOperationException($"No button \"{captionOrName}\" shows.");
        // Just the first click waits for the button to be ready. The repeats go to the same button
        // object without a new search, so they arrive even if that click has begun to close its
        // popup.
        Host.ClickWhenReady(button);
        for (var i = 1; i < times; i++)
            Host.Click(button);
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Binds the level's objects in a child container. The two cameras share the type Camera and
    /// are told apart by name; the kitchen one has an empty culling mask and so draws nothing.
    /// </summary>
    private sealed class LevelContext(HudHarness harness) : ContextRoot
    {
        protected override void SetupContainers()
        {
            var container = AddChildContainer(InjectionContainers.PellumGame);
            BoardStage.Bind(container, harness.Core);
            container.Bind<IPausableLevel>().ToInstance(harness);
            container.Bind<PellumGameModeCollection>().ToInstance(new PellumGameModeCollection());
            container.Bind<SwitcherUiView>().ToInstance(SceneObject.Add<SwitcherUiView>());
            container.Bind<Camera>().ToInstance(harness.BoardCamera).As("SwitcherCamera");
            container
                .Bind<Camera>()
                .ToInstance(SceneObject.AddChild("Kitchen").Add(new Camera { CullingMask = 0 }))
                .As("BattlefieldCamera");
        }

        protected override void Init() { }
    }
}
