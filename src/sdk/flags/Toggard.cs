namespace Orvel.Halvic.Toggard;

/// <summary>Says whether a feature is switched on.</summary>
public interface IToggard
{
    bool IsActive(string pluginName);
}

/// <summary>Asks its advisers in order. The first opinion decides; without any, a feature is off.</summary>
public sealed class Toggard(IReadOnlyList<IAdviser> advisers) : IToggard
{
    public bool IsActive(string pluginName) =>
        advisers
            .Select(adviser => adviser.ActivationAdvice(pluginName))
            .FirstOrDefault(advice => advice != PluginActivationAdvice.NO_OPINION) == PluginActivationAdvice.ACTIVATE;
}
