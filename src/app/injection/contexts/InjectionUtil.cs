using Pellum.Engine;

namespace Pellum.App;

/// <summary>Injects objects that the container did not make, from the containers that the context roots have listed.</summary>
public static class InjectionUtil
{
    /// <summary>The identifier may be left out only while there is a single container.</summary>
    public static void Inject(object target, object? identifier = null)
    {
        var containers = ContextRoot.ContainersData;
        if (containers.Count == 0)
            throw new ContextRootException("No containers found in the ContextRoot");
        if (identifier is null && containers.Count > 1)
            throw new ContextRootException(
                "you have to specify a container identifier in a context with more than one container"
            );

        var container = identifier is null ? containers[0].Container : ContextRoot.GetContainerByIdentifier(identifier);
        container.Inject(target);
    }
}

/// <summary>How a component asks for its dependencies: <c>this.Inject(InjectionContainers.Root)</c>.</summary>
public static class ComponentInjectionExtension
{
    public static void Inject(this Component component, object? identifier = null) =>
        InjectionUtil.Inject(component, identifier);
}

/// <summary>A component that injects itself at creation, for scenes with a single container.</summary>
public abstract class InjectableComponent : Component
{
    protected override void OnCreate() => InjectionUtil.Inject(this);
}
