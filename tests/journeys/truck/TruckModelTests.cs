/*
 * Checks the truck model inside a running game: its catalogue of items, how parts and vehicles are
 * loaded and released, and the effects, blends and option animations that go with them. The
 * constructor runs the game to the landing screen, where a truck is present, and the tests then
 * call the truck controller directly instead of clicking through menus. Loads are tasks finished
 * through Await, while animations are moved on by stepping the host. Changing the vehicle replaces
 * the whole model, so anything read from the current truck has to be fetched again afterwards.
 */
using System.Numerics;
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.Particles;
using Pellum.Engine.Rendering;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Rendering;
using static Pellum.Items.PellumItemType;
using Category = Pellum.MetaGame.TruckCustomizationCategory;

namespace Pellum.Journeys;

public sealed class TruckModelTests : IDisposable
{
    // Past the opening episode, in which the truck is hidden.
    private readonly RunningGame game = new(new() { Prepare = game => game.Give(PellumEpisode, 2) });
    /// <summary>
    /// The controller stays the same through a test, while the truck it holds may be unloaded and
    /// replaced.
    /// </summary>
    private readonly TruckController truck;

    public TruckModelTests()
    {
        game.UntilLanding();
        truck = game.Get<TruckController>();
    }

    /// <summary>
    /// Looked up on each read, because a component kept from before a Reload would belong to the
    /// old truck.
    /// </summary>
    private TruckCustomization Customization => truck.CurrentTruck!.Require<TruckCustomization>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryItemHasAnIconAndCanBeWonAndEachCategoryHasAChoice()
    {
        var config = game.Get<TruckCustomizationConfig>();
        var defaults = TruckCustomizationProvider.BuiltIn;
        PellumItemType[] loot = [.. TruckLoot.NewYork, .. TruckLoot.Paris, .. TruckLoot.Rome];

        // The returned sprites are dropped, so these two checks fail only when a lookup throws.
        Assert.All(config.AllItems(), item => Sprite.Get(item.Icon));
        Assert.All(config.CategoryMap.Values, category => Sprite.Get(category.SpriteAsset));
        // Items that are not built in must match the loot of the three cities exactly. Except
        // removes duplicates but the loot list keeps them, so an item found in both Paris and Rome
        // would appear twice on one side and fail.
        Assert.Equal(config.AllItems().Select(item => item.ItemType).Except(defaults.Values).Order(), loot.Order());
        Assert.All(defaults.Keys, category => Assert.True(config.GetItemDefinitions(category)!.Count > 1));
    }

    [Fact]
    public void EveryItemChangesWhatIsDrawn()
    {
        var config = game.Get<TruckCustomizationConfig>();
        foreach (var category in TruckCustomizationProvider.BuiltIn.Keys)
        {
            // ToList makes each item load once, in order. Left lazy, the query would load
            // everything again for each of the two counts below.
            var looks = config.GetItemDefinitions(category)!.Select(item => LookWith(category, item.ItemType)).ToList();
            Assert.True(looks.Distinct().Count() == looks.Count, $"Two items of {category} look the same.");
        }
    }

    [Fact]
    public void EachItemsPlaceIsAnOptionThatCanDissolveInWhatWasSpawnedThere()
    {
        var model = truck.CurrentTruck!;
        // Compares the objects in order, inactive ones included: wherever there is a part there
        // must be an option on the same object.
        Assert.Equal(
            model.GetAllInChildren<TruckPart>(includeInactive: true).Select(part => part.SceneObject),
            model.GetAllInChildren<TruckOption>(includeInactive: true).Select(option => option.SceneObject)
        );
        Await(truck.Load(TruckTopSignDoughnut, TruckLoadContext.Preview));
        var place = Customization.Decorations[TruckTopSignDoughnut].TruckPart!.SceneObject;
        var option = place.Require<TruckOption>();
        Assert.Equal([SpawnedOf(TruckTopSignDoughnut)], option.RevealObjects);
        Assert.Same(model.Require<TruckOptionConfig>(), place.GetInParent<TruckOptionConfig>());

        option.StartRoutine(option.Invoke(Camera.Main!));
        // No frame has been stepped yet, so the option has to report that it is playing as soon as
        // its routine starts.
        Assert.True(option.IsPlaying);
        game.Host.StepFor(1);
        Assert.Equal((false, true), (option.IsPlaying, SpawnedOf(TruckTopSignDoughnut).ActiveInHierarchy));
    }

    [Fact]
    public void PartsOutliveTheTruckUntilTheyAreNoLongerCurrent()
    {
        // Kept so that the object itself can be compared later, which shows that the sign was
        // reused and not spawned a second time.
        var burger = SpawnedOf(TruckTopSignDefault);
        Await(truck.Load(TruckTopSignDoughnut, TruckLoadContext.Preview));
        var doughnut = SpawnedOf(TruckTopSignDoughnut);
        Assert.False(burger.ActiveInHierarchy);

        Reload(TruckVehicleBonnet);
        // The doughnut was only a preview and the default sign is still current, so the release
        // destroys the first and keeps the second on the new vehicle.
        truck.ReleaseAddressables();
        game.Host.Step();

        Assert.Same(burger, SpawnedOf(TruckTopSignDefault));
        Assert.True(burger.ActiveInHierarchy);
        Assert.False(doughnut.IsAlive());
    }

    [Fact]
    public void ATruckThatIsThereOrOnItsWayIsNotLoadedAgain()
    {
        // Must be read before the unload, which takes away the truck it is reached through.
        var anchor = truck.CurrentTruck!.Transform.Parent!;
        truck.UnloadTruck();
        // The second call arrives while the first is still loading, and the third when a truck
        // already stands there. Both ask for other vehicles, so a single bonnet truck proves that
        // the first request wins.
        Await(Task.WhenAll(Initialize(TruckVehicleBonnet, anchor), Initialize(TruckVehicleDefault, anchor)));
        Await(Initialize(TruckVehicleSilverDiner, anchor));

        Assert.StartsWith("TruckBonnet", Assert.Single(Scenes.FindAllOfType<TruckCameras>()).Name);
    }

    /// <summary>
    /// The names of the effects are joined, so an empty string means none was found, and two at
    /// once would fail as well.
    /// </summary>
    [Theory]
    [InlineData(TruckDecalStars, TruckLoadContext.Select, "Spawner")]
    [InlineData(TruckBodyColorMustard, TruckLoadContext.Preview, "Preview")]
    [InlineData(TruckTopSignDefault, TruckLoadContext.Select, "Spawner")]
    [InlineData(TruckDecalBlank, TruckLoadContext.Select, "")]
    [InlineData(TruckTopSignHotDog, TruckLoadContext.Revert, "")]
    public void TheReasonForALoadPicksItsEffect(PellumItemType item, TruckLoadContext context, string effect)
    {
        Await(truck.Load(item, context));
        var playing = truck.CurrentTruck!.Transform.Find("Effects")!.SceneObject.GetAllInChildren<ParticleSystem>();
        Assert.Equal(effect, string.Concat(playing.Select(system => system.Name)));
    }

    [Fact]
    public void TheShutterFollowsTheHatch()
    {
        var shutter = truck.CurrentTruck!.Transform.FindDeep("Shutter")!.SceneObject;
        // The shutter is the opposite of the hatch: it starts hidden, the first toggle shows it
        // and the second hides it again.
        foreach (var closed in (bool[])[true, false])
        {
            Assert.NotEqual(closed, shutter.ActiveSelf);
            truck.ToggleHatch();
            game.Host.StepFor(1);
            Assert.Equal(closed, shutter.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ABlendGivesTheMaterialsBackAndHidesTheOldObject(bool hasOld, bool hasNew)
    {
        var (old, fresh) = (Block(), Block());
        // The block whose material is followed: the new one if there is one, otherwise the old
        // one.
        var subject = hasNew ? fresh : old;
        var material = subject.Material;

        // Left running without a wait, so that the temporary material can be seen after 0.3
        // seconds.
        var blend = truck.FancyBlend(hasOld ? old.SceneObject : null, hasNew ? fresh.SceneObject : null);
        game.Host.StepFor(0.3f);
        Assert.NotSame(material, subject.Material);
        Await(blend);

        Assert.Same(material, subject.Material);
        // Without hasOld the old block is never handed over, so it must stay active; otherwise the
        // blend has to hide it.
        Assert.Equal(!hasOld, old.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Traces three moments: at 0.5 seconds only the old object shows, at 1.0 both show while the
    /// option still plays, and at 1.5 the old one is hidden and the option is done. The object that
    /// travelled must be gone by then.
    /// </summary>
    [Fact]
    public void AnOptionFliesInAndThenSwapsItsObjects()
    {
        var (old, fresh, picture) = (Block().SceneObject, Block().SceneObject, new SceneObject("Picture"));
        var option = new SceneObject("Options")
            .Add<TruckOptionConfig>()
            .SceneObject.AddChild("Option")
            .Add(
                new TruckOption
                {
                    Image = Sprite.White,
                    HideObjects = [old],
                    RevealObjects = [fresh],
                    ImageTransform = picture.Transform,
                }
            );
        game.Host.Step();

        option.StartRoutine(option.Invoke(Camera.Main!));
        game.Host.StepFor(0.5f);
        Assert.Equal((true, false, false), (old.ActiveSelf, fresh.ActiveSelf, picture.ActiveSelf));
        game.Host.StepFor(0.5f);
        Assert.Equal((true, true, true), (old.ActiveSelf, fresh.ActiveSelf, option.IsPlaying));
        game.Host.StepFor(0.5f);
        Assert.Equal((false, true, false), (old.ActiveSelf, fresh.ActiveSelf, option.IsPlaying));
        Assert.DoesNotContain(
            Scenes.AllObjects(),
            found => found.Name.StartsWith("travelObject_", StringComparison.Ordinal)
        );
    }

    private static MeshRenderer Block() =>
        new SceneObject("Block").Add(new MeshRenderer(Shapes.Quad(Vector2.One), TruckMaterials.Surface()));

    /// <summary>
    /// Builds a text fingerprint from the mesh bounds, the distinct vertex colours, the tiling, the
    /// decal's name and the texels of the tint table. Items that differ in nothing else count as
    /// looking the same, so a new kind of visual difference has to be added here.
    /// </summary>
    private static string Describe(MeshRenderer renderer)
    {
        var material = renderer.SharedMaterial;
        var tint = material.GetTexture(LUTGenerator.TintLUTMaterialPropertyID) is Texture2D table
            ? Convert.ToHexString(table.Texels)
            : "";
        var colors = renderer.Mesh!.Vertices.ToArray().Select(vertex => vertex.Color).Distinct();
        return $"{renderer.Mesh.Bounds} {string.Concat(colors)} {material.GetVector(TruckMaterials.Albedo.Tiling)} {material.GetTexture(TruckMaterials.Decals)?.Name} {tint}";
    }

    /// <summary>
    /// A vehicle needs a full reload and a menu slot goes through LoadDish. Other categories load
    /// as a revert, which the effect test shows playing no effect for a roof sign. The model is
    /// read only after the load, since a reload replaces it.
    /// </summary>
    private string LookWith(Category category, PellumItemType item)
    {
        if (category == Category.Vehicle)
            Reload(item);
        else
            Await(
                TruckCategoryExtensions.MenuSlots.Contains(category)
                    ? truck.LoadDish(category, item)
                    : truck.Load(category, item, TruckLoadContext.Revert)
            );

        var model = truck.CurrentTruck!;
        return string.Concat(model.GetAllInChildren<MeshRenderer>().Select(Describe))
            + string.Concat(model.GetAllInChildren<SpriteRenderer>().Select(picture => picture.Sprite));
    }

    /// <summary>
    /// Works only for an item that has been loaded on the current truck; otherwise there is no
    /// spawned object to return.
    /// </summary>
    private SceneObject SpawnedOf(PellumItemType item) => Customization.Decorations[item].TruckPart!.SpawnedItem!;

    private void Reload(PellumItemType vehicle)
    {
        var anchor = truck.CurrentTruck!.Transform.Parent!;
        truck.UnloadTruck();
        Await(Initialize(vehicle, anchor));
    }

    /// <summary>
    /// Returns the task without waiting, which lets a test have two requests under way at once.
    /// </summary>
    private Task Initialize(PellumItemType vehicle, Transform anchor) =>
        truck.InitializeTruckAsync(
            game.Get<IAddressableContextProvider>().GetAddressableContext(ContextId.Root),
            vehicle,
            anchor,
            TruckLoadContext.Initial
        );

    /// <summary>
    /// Also finishes work that needs game time: the blend test hands over a half-done blend and
    /// steps no further itself.
    /// </summary>
    private void Await(Task task) => game.Host.Await(task);
}
