using Pellum.Engine;

namespace Pellum.App;

/// <summary>Starts the start-up steps by making a live copy of the runner, given as its template's prototype.</summary>
public sealed class BootstrapInit(Bootstrapper bootstrapperTemplate)
{
    public void Init() => bootstrapperTemplate.Instantiate();
}
