using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>Brings the truck and the heroine into a level from wherever they are, and aims the kitchen's camera.</summary>
public sealed class KitchenStage : Component
{
    /// <summary>Every truck has the same kitchen, and this is the one that it is measured for.</summary>
    private const PellumItemType Truck = PellumItemType.PellumHamburgerTruck;

    /// <summary>Puts the landing place on the plate.</summary>
    private const float CounterHeight = 2.5f;
    private const float PlateMark = 0.6224f * KitchenCounter.NARRATIVE_X_END;
    private const float CustomerScale = 0.8f;

    [Inject]
    private readonly TruckController truckController = null!;

    [Inject]
    private readonly CharacterProvider characters = null!;

    [Inject]
    private readonly IAddressableContextProvider addressableContextProvider = null!;

    [Inject]
    private readonly LevelScenery scenery = null!;

    [Inject]
    private readonly ViewServices viewServices = null!;

    private readonly CustomerVisit visit;
    private readonly MealStack meals;
    private readonly SceneObject plinth;

    /// <summary>The truck's parent, while the level shows a truck that the story still hides.</summary>
    private SceneObject? revealed;

    private KitchenStage(RecipeViewManager manager, CustomerVisit visit, MealStack meals, SceneObject plinth) =>
        (Manager, this.visit, this.meals, this.plinth) = (manager, visit, meals, plinth);

    public RecipeViewManager Manager { get; }

    /// <summary>Completes when the truck of the level that was entered last stands ready.</summary>
    public Task TruckLoad { get; private set; } = Task.CompletedTask;

    private TruckCutaway Cutaway => scenery.Cameras.BattlefieldCamera.SceneObject.GetOrAdd<TruckCutaway>();

    public static KitchenStage AddTo(SceneObject parent)
    {
        var root = parent.AddChild("Kitchen");
        var window = root.AddSpot("Customer", 205, 580, KitchenView.CustomerZ, CustomerScale);
        var customer = window.Add(
            new CustomerView(
                [.. CustomerFigure.Names.Select(name => CustomerFigure.AddTo(window, name))],
                new() { [Truck] = window.Transform.LocalPosition.Y }
            )
        );
        var counter = new KitchenCounter(
            new(PlateMark, 0, 0),
            0,
            new() { [Truck] = CounterHeight },
            new() { [Truck] = KitchenCounter.NARRATIVE_X_END }
        );
        var manager = root.Add(new RecipeViewManager(counter, customer));
        var stage = root.Add(
            new KitchenStage(
                manager,
                CustomerVisit.AddTo(root, customer),
                MealStack.AddTo(root, manager),
                AddPlinth(root)
            )
        );
        root.SetLayerRecursively(PellumLayers.BattlefieldLayer);
        return stage;
    }

    public void Enter(GamePlayLevelContext context)
    {
        var chef = context.ViewContext?.Chef ?? characters.GetCharacter(CharacterType.PEMMA);
        chef.SceneObject.SetActive(true);
        chef.SceneObject.GetOrAdd<LuvraEventListener>();
        if (chef.Animator?.Graph != chef.GameplayAnimationController)
            chef.SetController(AnimationPreset.Gameplay);
        chef.Transform.KillTweens();
        chef.SetCharacterTransform(KitchenView.ChefSpot, Quaternion.Identity);
        Manager.ChefObject = chef.SceneObject.Require<ChefObject>();
        plinth.SetActive(true);

        var parking = context.ViewContext?.TruckTransform ?? Transform;
        revealed = parking.SceneObject.ActiveSelf ? null : parking.SceneObject;
        revealed?.SetActive(true);
        // The opening level has a set of its own.
        TruckLoad =
            context.Source == LoadGameSource.FirstStart ? Task.CompletedTask : LoadTruckAsync(context.Truck, parking);
    }

    /// <summary>Starts the service, once the board is built.</summary>
    public void Open(bool narrativeDone)
    {
        Manager.Setup(Truck, narrativeDone);
        visit.Follow(Manager.ChefObject!);
        Manager.GameStart();
        Manager.WaitForTextures().Forget();
    }

    public void Close()
    {
        visit.Forget();
        Manager.Teardown();
    }

    /// <summary>The heroine is a flat figure, so she turns with the camera.</summary>
    public void FaceTheStreet()
    {
        plinth.SetActive(false);
        Manager.ChefObject?.Transform.RotateTo(TruckStage.Facing, PellumCameraController.DEFAULT_BLEND_TIME);
    }

    /// <summary>A truck that was loaded for the level alone is unloaded in any case.</summary>
    public void Leave(bool unloadTruck)
    {
        Cutaway.Mend();
        if (revealed.IsAlive())
            revealed!.SetActive(false);
        if (unloadTruck || truckController.CurrentTruck?.Transform.Parent == Transform)
            truckController.UnloadTruck();
    }

    protected override void OnCreate()
    {
        this.Inject(InjectionContainers.PellumGame);
        viewServices.FetchEndPosition = () => scenery.FromHomeView(Manager.FetchEndPosition());
        viewServices.MealReady += Manager.ContainerCollected;
        viewServices.MealReady += meals.BoxLanded;
    }

    /// <summary>Fills the gap that opens under the counter when the board's backdrop is shaken down.</summary>
    private static SceneObject AddPlinth(SceneObject root) =>
        root.AddSpot("Plinth", 540, 750, -TruckLayout.HalfWidth - 0.03f)
            .Add(
                new SpriteRenderer
                {
                    Sprite = Sprite.White,
                    Color = Color.Hex(0x115860),
                    Size = new(8.6f, 0.5f),
                }
            )
            .SceneObject;

    private async Task LoadTruckAsync(PellumItemType truck, Transform parking)
    {
        var assets = addressableContextProvider.GetAddressableContext(ContextId.GamePlay);
        await truckController.InitializeTruckAsync(assets, truck, parking, TruckLoadContext.Initial);
        scenery.LookInto(truckController.CurrentTruck);
        truckController.CurrentTruck?.Get<TruckPropHiding>()?.Show();
        Cutaway.Cut(truckController.CurrentTruck);
        Manager.TruckTransform = truckController.CurrentTruck?.Transform;
    }
}
