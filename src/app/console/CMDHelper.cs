using System.Globalization;
using System.Reflection;
using Pellum.Engine;

namespace Pellum.App;

/// <summary>Reads console attributes and their arguments.</summary>
public static class CMDHelper
{
    internal const BindingFlags AnyMember =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The attributes on a type's methods, fields and properties, each bound to its member and the instance.</summary>
    public static T[] FindMethodAttributes<T>(object? instance, Type type)
        where T : CMDAttribute
    {
        MemberInfo[] members =
        [
            .. type.GetMethods(AnyMember),
            .. type.GetFields(AnyMember),
            .. type.GetProperties(AnyMember),
        ];
        List<T> found = [];
        foreach (var member in members)
        {
            foreach (var attribute in member.GetCustomAttributes<T>(inherit: false))
            {
                attribute.BindTo(member, instance);
                found.Add(attribute);
            }
        }
        return [.. found];
    }

    public static string GetCommandName(CMDCommand command) => command.MethodInfo!.Name;

    /// <summary>Reads "r/g/b/a". No text is white; any other number of parts is transparent.</summary>
    public static bool TryParseColor(string? text, out Color color)
    {
        color = text is null ? Color.White : Color.Clear;
        if (text?.Split('/') is not { Length: 4 } parts)
            return false;

        var channels = Array.ConvertAll(parts, part => float.Parse(part, CultureInfo.InvariantCulture));
        color = new(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }
}

/// <summary>The console's own wording.</summary>
public static class CMDStrings
{
    /// <summary>A command's name and those of its parameters.</summary>
    public static string Usage(CMDCommand command) =>
        command.Name + string.Concat(command.MethodInfo!.GetParameters().Select(parameter => $" <{parameter.Name}>"));

    /// <summary>The echo of a command being called.</summary>
    public static string Command(string command, IReadOnlyList<object?> args)
    {
        var described = args.Select(arg => FormattableString.Invariant($"{arg?.GetType()} : {arg}"));
        return $"<color=#00ff00> ~ {command}{(args.Count > 0 ? $" ({string.Join(", ", described)})" : "")}</color>";
    }
}
