using System.Globalization;

namespace Pellum.App;

/// <summary>Words a log line as coming from <typeparamref name="T"/>.</summary>
public static class Log<T>
{
    public static string FullName { get; } = typeof(T).FullName ?? typeof(T).Name;

    /// <summary>The type's name and the values, joined by single blanks.</summary>
    public static string Line(params object?[] values) =>
        string.Join(
            ' ',
            values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)).Prepend(FullName)
        );
}
