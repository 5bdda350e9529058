using System.Globalization;
using System.Text.RegularExpressions;

namespace Pellum.App;

/// <summary>Runs lines such as <c>SetScalingGroup ShadowScalingGroup "Near and sharp"</c>. Names may be in any case.</summary>
public sealed partial class CommandLineInterpreter(CMD console) : ICommandLineInterpreter
{
    [GeneratedRegex("\"(?<word>[^\"]*)\"|(?<word>\\S+)")]
    private static partial Regex Word { get; }

    /// <summary>Reads typed text as a number, a truth value, a member of an enumeration or the text itself.</summary>
    public static bool TryConvert(string text, Type type, out object? value)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
            return Enum.TryParse(type, text, ignoreCase: true, out value);

        try
        {
            value = Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception refusal) when (refusal is FormatException or OverflowException or InvalidCastException)
        {
            value = null;
            return false;
        }
    }

    /// <summary>A line that names no command, or does not fit it, is answered with a warning and runs nothing.</summary>
    public object? Execute(string commandLine, bool logResultsInTheConsole)
    {
        if (
            Word.Matches(commandLine).Select(match => match.Groups["word"].Value).ToArray()
            is not [var name, .. var words]
        )
            return null;

        // A method of that name goes before an alias that borrows it.
        var command = console
            .CommandsManager.Commands.Where(each => each.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            .MinBy(each => each is CMDCommandAlias);
        if (command is null)
            console.Warning($"There is no command {name}. List shows them all.");
        else if (ArgumentsFor(command, words) is not { } arguments)
            console.Warning($"Usage: {CMDStrings.Usage(command)}");
        else
            return console.InternalExecuteCommand(command, command.Name, arguments, logResultsInTheConsole);
        return null;
    }

    /// <summary>Extends a name as far as all the commands that begin with it agree, and lists them if there are several.</summary>
    public string? AutoComplete(string userInput)
    {
        var names = console
            .CommandsManager.Commands.Select(command => command.Name)
            .Where(name => name.StartsWith(userInput.TrimStart(), StringComparison.OrdinalIgnoreCase))
            .ToList();
        if (names.Count < 2)
            return names is [var only] ? only + ' ' : null;

        console.Log(string.Join("  ", names));
        var shared = names[0];
        while (!names.TrueForAll(name => name.StartsWith(shared, StringComparison.OrdinalIgnoreCase)))
            shared = shared[..^1];
        return shared;
    }

    private static object?[]? ArgumentsFor(CMDCommand command, string[] words)
    {
        var parameters = command.MethodInfo!.GetParameters();
        if (words.Length > parameters.Length || words.Length < parameters.Count(parameter => !parameter.IsOptional))
            return null;

        var arguments = Array.ConvertAll(parameters, parameter => parameter.DefaultValue);
        for (var i = 0; i < words.Length; i++)
        {
            if (!TryConvert(words[i], parameters[i].ParameterType, out arguments[i]))
                return null;
        }
        return arguments;
    }
}
