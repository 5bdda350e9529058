using Pellum.App;
using Pellum.Engine;

namespace Pellum.Tools;

/// <summary>The container of the level selector's scene.</summary>
public sealed class LevelSelectorContext : ContextRoot
{
    private LevelSelector levelSelector = null!;

    public static void BuildScene(Scene scene)
    {
        var context = scene.Add(nameof(LevelSelectorContext)).Add<LevelSelectorContext>();
        context.levelSelector = LevelSelector.Build(scene.Add(nameof(LevelSelector)));
        context.levelSelector.SceneObject.Add(new LevelEditorLink(context.levelSelector));
    }

    protected override void SetupContainers() =>
        AddChildContainer(InjectionContainers.LevelSelector).Bind<LevelSelector>().ToInstance(levelSelector);

    protected override void Init() =>
        GetContainerByIdentifier(InjectionContainers.LevelSelector).ResolveAllEagerSingletons();
}
