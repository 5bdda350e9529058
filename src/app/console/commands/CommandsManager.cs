using Pellum.Engine;

namespace Pellum.App;

/// <summary>The console's commands, by the type that declares them and by shortcut.</summary>
public sealed class CommandsManager
{
    // A plain map on purpose: a type registered after another was removed takes the freed place, and the list follows.
    private readonly Dictionary<Type, CMDCommand[]> commandsByType = [];
    private readonly Dictionary<Key, CMDCommand> commandsByShortcut = [];

    /// <summary>In the order of the map of types, and within a type by method name.</summary>
    public CMDCommand[] Commands => [.. commandsByType.Values.SelectMany(commands => commands)];

    public IReadOnlyDictionary<Key, CMDCommand> CommandsByShortcut => commandsByShortcut;

    public void AddCommandsFromObject(object? instance, Type type)
    {
        if (commandsByType.ContainsKey(type))
            throw new InvalidOperationException($"The commands for the type: {type} is already added");

        CMDCommand[] commands =
        [
            .. CMDHelper
                .FindMethodAttributes<CMDCommand>(instance, type)
                .OrderBy(CMDHelper.GetCommandName, StringComparer.Ordinal),
        ];
        commandsByType[type] = commands;
        foreach (var command in commands.Where(command => command.Shortcut != Key.None))
        {
            if (!commandsByShortcut.TryAdd(command.Shortcut, command))
                Log.Error(
                    $"Error adding command: ${command.Description}. A command was already defined with shortcut: {command.Shortcut}."
                );
        }
        CheckForDuplicatesInCommandList();
    }

    public void RemoveCommandsFromType(Type type)
    {
        if (!commandsByType.Remove(type, out var commands))
            return;

        foreach (var command in commands)
            commandsByShortcut.Remove(command.Shortcut);
        CheckForDuplicatesInCommandList();
    }

    public void RemoveAllCommands()
    {
        commandsByType.Clear();
        commandsByShortcut.Clear();
    }

    private void CheckForDuplicatesInCommandList()
    {
        HashSet<string> seen = [];
        if (Array.Find(Commands, command => !seen.Add(NameToCheck(command))) is { } duplicate)
            throw new InvalidOperationException(
                $"Duplicated command detected. The command {NameToCheck(duplicate)} is already added"
            );
    }

    private static string NameToCheck(CMDCommand command) =>
        command.IsAlias && command is CMDCommandAlias alias ? alias.AliasName : CMDHelper.GetCommandName(command);
}
