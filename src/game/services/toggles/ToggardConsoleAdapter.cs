using Orvel.Halvic.Toggard;

namespace Pellum.Shared;

/// <summary>Puts the feature flags' command on the developer console.</summary>
public sealed class ToggardConsoleAdapter : IConsoleAdapter
{
    public void Log(object message) => CMD.Instance.Log(message);

    public void Error(string message) => CMD.Instance.Error(message);

    public void AddCommandsFromObject(object commands) => CMD.Instance.ReplaceCommands(commands, commands.GetType());
}
