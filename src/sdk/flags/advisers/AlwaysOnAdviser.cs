namespace Orvel.Halvic.Toggard;

/// <summary>Stands last, to switch on whatever nobody else has an opinion on.</summary>
public sealed class AlwaysOnAdviser : IAdviser
{
    public PluginActivationAdvice ActivationAdvice(string pluginName) => PluginActivationAdvice.ACTIVATE;
}
