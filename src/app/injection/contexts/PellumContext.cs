/*
 * Creates the root container under the identifier from GetRootContainerId, which ContextRoot also
 * uses to find the parent of scene containers, so an override changes both together.
 */
namespace Pellum.App;

/// <summary>The base of the context that owns the root container.</summary>
public abstract class PellumContext : ContextRoot
{
    /// <summary>
    /// Null until SetupContainers has run.
    /// </summary>
    public InjectionContainer RootContainer { get; private set; } = null!;

    public virtual InjectionContainers GetRootContainerId() => InjectionContainers.Root;

    protected override void SetupContainers()
    {
        RootContainer = new InjectionContainer(
            GetRootContainerId()
        ).RegisterExtension<EngineBindingContainerExtension>();
        AddContainer(RootContainer);
    }
}
