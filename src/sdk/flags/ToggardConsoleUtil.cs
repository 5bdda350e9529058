/*
 * Looks up the typed word in a table of actions: "on" and "off" change the in-memory adviser,
 * while "active" asks the given IToggard for the final answer.
 */
using Pellum.App;

namespace Orvel.Halvic.Toggard;

/// <summary>The console command that switches a feature for this run, or says how it stands.</summary>
public sealed class ToggardConsoleUtil(IToggard toggard, InMemoryAdviser adviser, IConsoleAdapter console)
{
    /// <summary>
    /// The keys also supply the error's list of valid values, in this order.
    /// </summary>
    private readonly OrderedDictionary<string, Action<string>> commands = new()
    {
        ["on"] = adviser.Activate,
        ["off"] = adviser.Deactivate,
        ["active"] = pluginName => console.Log(toggard.IsActive(pluginName)),
    };

    public void SetupCommands() => console.AddCommandsFromObject(this);

    [CMDCommand]
    public void pm(string pluginName, string? command)
    {
        if (commands.TryGetValue(command ?? "", out var run))
            run(pluginName);
        else
            console.Error($"Invalid value {command}. Valid values are [{string.Join(", ", commands.Keys)}]");
    }
}
