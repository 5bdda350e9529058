namespace Pellum.App.Tests;

/// <summary>A root context with nothing bound.</summary>
internal sealed class EmptyRootContext : PellumContext
{
    protected override void Init() { }
}

/// <summary>A scene's context whose container has nothing of its own.</summary>
internal sealed class EmptyMetaContext : ContextRoot
{
    protected override void SetupContainers() => AddChildContainer(InjectionContainers.Meta);

    protected override void Init() { }
}
