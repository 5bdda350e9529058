namespace Orvel.Halvic.Toggard;

/// <summary>Switches that a developer sets for this run only.</summary>
public sealed class InMemoryAdviser : IAdviser
{
    private readonly Dictionary<string, bool> settings = [];

    public void Activate(string pluginName) => settings[pluginName] = true;

    public void Deactivate(string pluginName) => settings[pluginName] = false;

    public PluginActivationAdvice ActivationAdvice(string pluginName) => IAdviser.AdviceFrom(settings, pluginName);
}
