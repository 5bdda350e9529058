using System.Diagnostics;
using Pellum.App.ConsoleLog;
using Pellum.Engine;

namespace Pellum.App;

/// <summary>Parses and runs typed command lines. Only a console in its full form has one.</summary>
public interface ICommandLineInterpreter
{
    object? Execute(string commandLine, bool logResultsInTheConsole);

    string? AutoComplete(string userInput);
}

/// <summary>The lines that the user has typed, oldest first.</summary>
public sealed class CommandHistory
{
    public List<string> UserInputHistory { get; } = [];
}

/// <summary>
/// The developer console: objects whose members carry console attributes are registered here. In a release build the
/// conditional calls vanish from their callers, so nothing is ever registered, logged or run from a typed line.
/// </summary>
public sealed class CMD
{
    private const string Development = "DEVELOPMENT_BUILD";
    private const string InRelease = "INCLUDE_CONSOLE_IN_RELEASE";

    public static CMD Instance
    {
        get => field ??= new();
        private set;
    }

    public bool Initialized { get; private set; }
    public CommandHistory CommandHistory { get; } = new();
    public LogManager LogManager => field ??= new();
    public CommandsManager CommandsManager => field ??= new();
    public CommandWidgetsManager CommandWidgetsManager => field ??= new();
    public ICommandLineInterpreter? Interpreter { get; set; }

    /// <summary>Starts with a fresh console. Called before the first scene loads.</summary>
    public static void InitializeOnLoad() => Instance = new();

    [Conditional(Development), Conditional(InRelease)]
    public void Init() => Initialized = true;

    /// <summary>Registers a command set. The instance is null for one whose members are static.</summary>
    [Conditional(Development), Conditional(InRelease)]
    public void AddCommandsFromObject(object? instance, Type type)
    {
        CommandsManager.AddCommandsFromObject(instance, type);
        CommandWidgetsManager.AddCommandsWidgetsFromObject(instance, type);
    }

    [Conditional(Development), Conditional(InRelease)]
    public void AddCommandsFromObject<T>(T instance) => AddCommandsFromObject(instance, typeof(T));

    /// <summary>Registers a command set in place of any of its type, as an application that has started over must.</summary>
    [Conditional(Development), Conditional(InRelease)]
    public void ReplaceCommands(object? instance, Type type)
    {
        RemoveCommandsFromType(type);
        AddCommandsFromObject(instance, type);
    }

    [Conditional(Development), Conditional(InRelease)]
    public void RemoveCommandsFromType(Type type)
    {
        CommandsManager.RemoveCommandsFromType(type);
        CommandWidgetsManager.RemoveCommandsButtonsFromType(type);
    }

    [Conditional(Development), Conditional(InRelease)]
    public void RemoveCommandsFromType<T>() => RemoveCommandsFromType(typeof(T));

    [Conditional(Development), Conditional(InRelease)]
    public void RemoveAllCommands() => CommandsManager.RemoveAllCommands();

    /// <summary>Leaves only the console's own widgets.</summary>
    [Conditional(Development), Conditional(InRelease)]
    public void RemoveAllCommandWidgets()
    {
        CommandWidgetsManager.RemoveAllCommandWidgets();
        CommandWidgetsManager.AddCommandsWidgetsFromObject(null, typeof(CMDDefaultCommands));
    }

    [Conditional(Development), Conditional(InRelease)]
    public void AddWidgetAlias(string commandToRun, string commandPath) =>
        CommandWidgetsManager.AddWidgetAlias(commandToRun, commandPath);

    [Conditional(Development), Conditional(InRelease)]
    public void RemoveWidgetAlias(string absPath) => CommandWidgetsManager.RemoveWidgetAlias(absPath);

    [Conditional(Development), Conditional(InRelease)]
    public void SetContextActive(string context, bool active) =>
        CommandWidgetsManager.SetContextActive(context, active);

    public bool IsContextActive(string context) => CommandWidgetsManager.IsContextActive(context);

    public object? ExectueCMDCommand(CMDCommand command, bool logResultsInTheConsole) =>
        InternalExecuteCommand(command, CMDHelper.GetCommandName(command), [], logResultsInTheConsole);

    public object? ExecuteCommand(string commandLine) => InternalExecuteCommand(commandLine, true);

    public object? InternalExecuteCommand(string commandLine, bool logResultsInTheConsole) =>
        Interpreter?.Execute(commandLine, logResultsInTheConsole);

    /// <summary>Echoes the call and makes it. A routine that the command returns is the caller's to run.</summary>
    public object? InternalExecuteCommand(
        CMDCommand command,
        string commandName,
        object?[] args,
        bool logResultsInTheConsole
    )
    {
        Engine.Log.Info(CMDStrings.Command(commandName, args));
        var result = command.Invoke(args);
        if (logResultsInTheConsole && result is not (null or System.Collections.IEnumerator))
            Engine.Log.Info(FormattableString.Invariant($"{result}"));
        return result;
    }

    public string? AutoCompleteCommand(string userInput) => Interpreter?.AutoComplete(userInput);

    [Conditional(Development), Conditional(InRelease)]
    public void Log(object? message) => LogManager.CreateEntry(LogLevel.Info, $"{message}");

    [Conditional(Development), Conditional(InRelease)]
    public void Warning(object? message) => LogManager.CreateEntry(LogLevel.Warning, $"{message}");

    [Conditional(Development), Conditional(InRelease)]
    public void Error(object? message) =>
        LogManager.CreateEntry(LogLevel.Error, $"{message}", stackTrace: Environment.StackTrace);

    public void LogInternalException(Exception exception) =>
        LogManager.CreateEntry(LogLevel.Info, exception.ToString(), color: new Color(1, 0, 0));
}
