/*
 * Puts together the level selector's scene and offers its selector and cameras for injection.
 * BuildScene creates the objects, SetupContainers binds those same instances in a child container,
 * and Init then resolves that container's eager singletons.
 */
using Pellum.MetaGame;

namespace Pellum.Tools;

/// <summary>The container of the level selector's scene.</summary>
public sealed class LevelSelectorContext : ContextRoot
{
    private LevelSelector levelSelector = null!;
    private TruckCameras truckCameras = null!;

    public static void BuildScene(Scene scene)
    {
        // The context is added before its two fields are filled, so SetupContainers must not run
        // until the building is done.
        var context = scene.Add(nameof(LevelSelectorContext)).Add<LevelSelectorContext>();
        context.levelSelector = LevelSelector.Build(scene.Add(nameof(LevelSelector)));
        context.levelSelector.SceneObject.Add(new LevelEditorLink(context.levelSelector));
        var views = scene.Add(nameof(TruckCameras));
        context.truckCameras = TruckModel.AddCameras(views, KitchenView.AddCamera(views));
    }

    protected override void SetupContainers()
    {
        var container = AddChildContainer(InjectionContainers.LevelSelector);
        container.Bind<LevelSelector>().ToInstance(levelSelector);
        container.Bind<TruckCameras>().ToInstance(truckCameras);
    }

    protected override void Init() =>
        GetContainerByIdentifier(InjectionContainers.LevelSelector).ResolveAllEagerSingletons();
}
