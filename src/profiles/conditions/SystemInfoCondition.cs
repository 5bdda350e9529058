/*
 * Tests one fact about the machine against an authored value. Evaluate fetches the fact as text,
 * and the field, not the comparison, decides whether it is compared as a whole number, a fraction
 * or a string. Both ways reduce the ordered comparisons to a sign that Holds interprets, while
 * case-insensitive equality and patterns are settled earlier, for text only.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvel.ProfileManager.Runtime;

/// <summary>How a fact about the machine, on the left, is held against an authored value.</summary>
public enum Comparison
{
    Equal,
    Greater,
    Less,
    GreaterEqual,
    LessEqual,
    EqualIgnoreCase,
    Regex,
    RegexIgnoreCase,
}

/// <summary>One test of the machine. Sizes compare as numbers, and the rest as ordinal text.</summary>
public sealed record SystemInfoCondition(SystemInfoField Field, Comparison Comparison, string Value)
{
    public bool Evaluate(ISystemInfo systemInfo)
    {
        var fact = systemInfo.GetFieldValue(Field);
        return Field switch
        {
            SystemInfoField.GraphicsMemorySize or SystemInfoField.SystemMemorySize => CompareAsNumbers<int>(fact),
            SystemInfoField.ScreenDpi => CompareAsNumbers<float>(fact),
            _ => CompareAsStrings(fact),
        };
    }

    /// <summary>
    /// Greater and Less go by character codes here, so "10" counts as less than "9". Patterns match
    /// anywhere in the fact unless the authored value anchors them.
    /// </summary>
    private bool CompareAsStrings(string fact) =>
        Comparison switch
        {
            Comparison.EqualIgnoreCase => fact.Equals(Value, StringComparison.OrdinalIgnoreCase),
            Comparison.Regex => Regex.IsMatch(fact, Value),
            Comparison.RegexIgnoreCase => Regex.IsMatch(
                fact,
                Value,
                RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
            ),
            _ => Holds(string.CompareOrdinal(fact, Value)),
        };

    /// <summary>
    /// If either side doesn't parse, the test fails whatever the comparison: "4096.5" is no whole
    /// number, so a memory test against it is false. With a fact of 8192 and a value of 4096 the
    /// order is positive, so Greater and GreaterEqual hold.
    /// </summary>
    private bool CompareAsNumbers<T>(string fact)
        where T : struct, IParsable<T>, IComparable<T> =>
        T.TryParse(fact, CultureInfo.InvariantCulture, out var left)
        && T.TryParse(Value, CultureInfo.InvariantCulture, out var right)
        && Holds(left.CompareTo(right));

    /// <summary>
    /// Only the sign of the order counts. The comparisons that throw are reached from numbers
    /// alone, as CompareAsStrings deals with them itself for text.
    /// </summary>
    private bool Holds(int order) =>
        Comparison switch
        {
            Comparison.Equal => order == 0,
            Comparison.Greater => order > 0,
            Comparison.Less => order < 0,
            Comparison.GreaterEqual => order >= 0,
            Comparison.LessEqual => order <= 0,
            Comparison.EqualIgnoreCase => throw new NotSupportedException(
                "Case insensitive equality comparison on numbers not supported"
            ),
            Comparison.Regex => throw new NotSupportedException("Regex comparison on numbers not supported"),
            Comparison.RegexIgnoreCase => throw new NotSupportedException(
                "Regex case insensitive comparison on numbers not supported"
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(order), Comparison, "There is no such comparison."),
        };
}
