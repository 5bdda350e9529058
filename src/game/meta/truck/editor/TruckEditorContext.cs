/*
 * Binds the given truck controller in a child container during SetupContainers, which must run
 * before Init, because Init resolves the eager singletons and the profiling command from that
 * container.
 */
using Pellum.Tools;

namespace Pellum.MetaGame;

/// <summary>The garage's injection context.</summary>
public sealed class TruckEditorContext(TruckController truckController) : ContextRoot
{
    private InjectionContainer container = null!;

    protected override void SetupContainers()
    {
        container = AddChildContainer(InjectionContainers.TruckEditor);
        container.Bind<TruckController>().ToInstance(truckController);
    }

    protected override void Init()
    {
        container.ResolveAllEagerSingletons();
        container.Resolve<ProfilingHelperCommand>();
    }
}
