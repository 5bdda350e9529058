namespace Pellum.Bench;

/// <summary>The <c>--name value</c> pairs of a command line.</summary>
internal sealed class Options(string[] arguments)
{
    public string Text(string name, string fallback) =>
        Array.IndexOf(arguments, name) is >= 0 and var at && at + 1 < arguments.Length ? arguments[at + 1] : fallback;

    /// <exception cref="FormatException">The value is no whole number.</exception>
    public uint Number(string name, uint fallback) => uint.Parse(Text(name, $"{fallback}"));
}
