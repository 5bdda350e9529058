using System.Globalization;
using System.Reflection;

namespace Pellum.Board;

/// <summary>Says which call a constant holds the result of, and can make that call to check it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CompileTimeConst(Type type, string methodName, params object[] args) : Attribute
{
    private const BindingFlags FLAGS = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public string Run() =>
        type.GetMethods(FLAGS)
            .Where(method => method.Name == methodName)
            .Select(method => method.Invoke(null, args))
            .Where(result => result is int or float or double or byte or string)
            .Select(result => Convert.ToString(result, CultureInfo.InvariantCulture))
            .FirstOrDefault()
        ?? "INVALID";
}
