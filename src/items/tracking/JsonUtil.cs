/*
 * Builds a tracking document by appending to one StringBuilder. Begin opens the object with
 * version and id, the longer overload adds categories and a debug group, and Finish adds the
 * params and fill arrays and closes the object. The arrays go through WriteArrayToJson, which
 * hands each element to WriteValue to pick a writer by its runtime type.
 */
using System.Globalization;
using System.Text;

namespace Orvel.Constants.Events;

/// <summary>Writes tracking documents: one line of ASCII JSON that reads the same in every culture.</summary>
public static class JsonUtil
{
    private const int FormatVersion = 2;

    private static readonly NumberFormatInfo numberFormat = NumberFormatInfo.InvariantInfo;

    /// <summary>A document without categories. <paramref name="autoCompleteTypes"/> is the fill list.</summary>
    public static string CreateEventJson(
        int id,
        IEnumerable<object?> parameters,
        IEnumerable<object?> autoCompleteTypes
    ) => Finish(Begin(id), parameters, autoCompleteTypes);

    /// <summary>A document with categories. The debug group is written as it stands, without escapes.</summary>
    public static string CreateEventJson(
        int id,
        IEnumerable<object?> parameters,
        IEnumerable<object?> autoCompleteTypes,
        IEnumerable<object?> categories,
        string? debugGroup
    )
    {
        var builder = Begin(id);
        // The key is appended while the argument is evaluated, so it lands before the array.
        WriteArrayToJson(categories, builder.Append(",\"category\":"));
        if (debugGroup is not null)
            builder.Append(",\"debugGroup\":\"").Append(debugGroup).Append('"');

        return Finish(builder, parameters, autoCompleteTypes);
    }

    public static void WriteArrayToJson(IEnumerable<object?> values, StringBuilder builder)
    {
        builder.Append('[');
        // Empty before the first element and a comma afterwards, so no comma trails and an empty
        // list gives [].
        var separator = "";
        foreach (var value in values)
        {
            WriteValue(value, builder.Append(separator));
            separator = ",";
        }
        builder.Append(']');
    }

    public static void WriteInt(int number, StringBuilder builder) => WriteLong(number, builder);

    public static void WriteLong(long number, StringBuilder builder) => builder.Append(number.ToString(numberFormat));

    public static void WriteBool(bool value, StringBuilder builder) => builder.Append(value ? "true" : "false");

    public static void WriteDouble(double number, StringBuilder builder)
    {
        // JSON has no spelling for NaN or the infinities.
        if (!double.IsFinite(number))
        {
            builder.Append("null");
            return;
        }

        // The zero test turns negative zero, which would print as -0, into 0. G15 rounds away
        // binary noise, so 0.1 + 0.2 gives 0.3.
        var text = number == 0 ? "0" : number.ToString("G15", numberFormat);
        builder.Append(text);
        // Keeps a whole number recognisable as floating-point: 3 becomes 3.0, while 0.5 and 1E+20
        // stay as they are.
        if (!text.AsSpan().ContainsAny('.', 'E'))
            builder.Append(".0");
    }

    public static void WriteString(string? str, StringBuilder builder)
    {
        if (str is null)
            builder.Append("null");
        else
            WriteEscapedString(str, builder);
    }

    public static void WriteEscapedString(string str, StringBuilder builder)
    {
        Span<char> hex = stackalloc char[4];
        builder.Append('"');
        foreach (var unit in str)
        {
            // Short escapes go first, because the quote and the backslash lie inside the printable
            // range and would otherwise be written bare and corrupt the string.
            if (ShortEscape(unit) is { } escape)
            {
                builder.Append(escape);
            }
            else if (unit is < ' ' or > '~')
            {
                IntToHex(unit, hex);
                builder.Append("\\u").Append(hex);
            }
            else
            {
                builder.Append(unit);
            }
        }
        builder.Append('"');
    }

    /// <summary>Writes the low 16 bits of <paramref name="n"/> as four upper-case digits.</summary>
    public static void IntToHex(int n, Span<char> hex) => ((ushort)n).TryFormat(hex, out _, "X4", numberFormat);

    private static StringBuilder Begin(int id) =>
        new StringBuilder().Append(numberFormat, $"{{\"ver\":{FormatVersion},\"id\":{id}");

    /// <summary>
    /// Id 7 with parameters 0 and null, and a fill list of coreUserId and null, ends as
    /// {"ver":2,"id":7,"params":[0,null],"fill":["coreUserId",null]}.
    /// </summary>
    private static string Finish(StringBuilder builder, IEnumerable<object?> parameters, IEnumerable<object?> fill)
    {
        WriteArrayToJson(parameters, builder.Append(",\"params\":"));
        WriteArrayToJson(fill, builder.Append(",\"fill\":"));
        return builder.Append('}').ToString();
    }

    private static void WriteValue(object? value, StringBuilder builder)
    {
        switch (value)
        {
            case int number:
                WriteInt(number, builder);
                break;
            case long number:
                WriteLong(number, builder);
                break;
            // Widened to double, so 0.1f is written as 0.100000001490116.
            case float number:
                WriteDouble(number, builder);
                break;
            case double number:
                WriteDouble(number, builder);
                break;
            case bool flag:
                WriteBool(flag, builder);
                break;
            default:
                // Other types, such as decimal or an enum, come out as quoted strings. Null is
                // tested first because Convert.ToString would turn it into an empty string, which
                // would be written as "" instead of null.
                WriteString(value is null ? null : Convert.ToString(value, CultureInfo.InvariantCulture), builder);
                break;
        }
    }

    private static string? ShortEscape(char unit) =>
        unit switch
        {
            '\b' => "\\b",
            '\t' => "\\t",
            '\n' => "\\n",
            '\f' => "\\f",
            '\r' => "\\r",
            '"' => "\\\"",
            '\\' => "\\\\",
            _ => null,
        };
}
