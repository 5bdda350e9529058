namespace Pellum.App;

/// <summary>A set of bindings that belong together.</summary>
public interface IBindingsSetup
{
    void SetupBindings(InjectionContainer container);
}

/// <summary>Lets binding sets be chained on a container.</summary>
public static class BindingsSetupExtension
{
    public static InjectionContainer SetupBindings(this InjectionContainer container, IBindingsSetup setup)
    {
        setup.SetupBindings(container);
        return container;
    }
}
