using Pellum.Engine;

namespace Pellum.App;

/// <summary>A container could not be registered or found.</summary>
public sealed class ContextRootException(string message) : Exception(message);

/// <summary>Which components a <see cref="SceneInjector"/> injects.</summary>
public enum ComponentInjectionType
{
    Manual,
    Children,
    BaseType,
}

/// <summary>The component that creates a scene's containers and lists them, for as long as it lives, for all to find.</summary>
public abstract class ContextRoot : Component
{
    public ComponentInjectionType InjectionType { get; init; }
    public string BaseBehaviourTypeName { get; init; } = typeof(Component).FullName!;

    internal static List<InjectionContainerData> ContainersData => FrameLoop.Service<List<InjectionContainerData>>();

    public static InjectionContainer GetContainerByIdentifier(object identifier) =>
        Find(identifier)
        ?? throw new ContextRootException($"The container identifier: {identifier} do not exist in the ContextRoot.");

    /// <summary>The container of this identifier, or null where none is registered.</summary>
    public static InjectionContainer? FindContainer(object identifier) => Find(identifier);

    /// <summary>The identifier of the container that scene containers take as their parent.</summary>
    public static InjectionContainers GetRootInjectionContainerId() =>
        Scenes.FindOfType<PellumContext>()?.GetRootContainerId() ?? InjectionContainers.Root;

    public static void ResetStatics() => ContainersData.Clear();

    public void AddContainer(InjectionContainer container, bool neverDestroy = false)
    {
        if (container.Identifier is { } identifier && Find(identifier) is not null)
            throw new ContextRootException($"The container identifier: {identifier} already exist in the ContextRoot.");
        ContainersData.Add(new(container, neverDestroy, this));
    }

    /// <summary>Runs at creation: makes this context's containers, adds them and fills them.</summary>
    protected abstract void SetupContainers();

    /// <summary>Runs before the first frame.</summary>
    protected abstract void Init();

    /// <summary>Makes and adds a scene's container, as a child of the root container.</summary>
    protected InjectionContainer AddChildContainer(InjectionContainers identifier)
    {
        var container = new InjectionContainer(identifier, GetContainerByIdentifier(GetRootInjectionContainerId()));
        AddContainer(container.RegisterExtension<EngineBindingContainerExtension>());
        return container;
    }

    protected override void OnCreate()
    {
        SetupContainers();
        foreach (var data in ContainersData.ToArray())
            data.Container.Init();
    }

    protected override void OnStart() => Init();

    protected override void OnDestroy()
    {
        foreach (var data in ContainersData.FindAll(data => data.Owner == this && !data.NeverDestroy))
        {
            data.Container.Dispose();
            ContainersData.Remove(data);
        }
    }

    private static InjectionContainer? Find(object identifier) =>
        ContainersData.Find(data => identifier.Equals(data.Container.Identifier))?.Container;

    internal sealed record InjectionContainerData(InjectionContainer Container, bool NeverDestroy, ContextRoot Owner);
}
