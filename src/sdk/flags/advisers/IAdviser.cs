namespace Orvel.Halvic.Toggard;

/// <summary>What one adviser thinks of a feature.</summary>
public enum PluginActivationAdvice
{
    NO_OPINION = 0,
    DEACTIVATE = 1,
    ACTIVATE = 2,
}

/// <summary>One source of feature switches.</summary>
public interface IAdviser
{
    PluginActivationAdvice ActivationAdvice(string pluginName);

    internal static PluginActivationAdvice AdviceFrom(Dictionary<string, bool> switches, string pluginName) =>
        !switches.TryGetValue(pluginName, out var on) ? PluginActivationAdvice.NO_OPINION
        : on ? PluginActivationAdvice.ACTIVATE
        : PluginActivationAdvice.DEACTIVATE;
}
