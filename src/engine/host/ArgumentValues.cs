using System.Globalization;
using System.Numerics;

namespace Pellum.Engine;

/// <summary>The values of a command line that <see cref="ArgumentReader.Read"/> has found sound, by their names.</summary>
public sealed class ArgumentValues(
    IReadOnlyDictionary<string, List<string>> given,
    IReadOnlyDictionary<string, string> fallbacks
)
{
    /// <summary>Whether the word or option was given.</summary>
    public bool Has(string name) => given.ContainsKey(name);

    /// <summary>The value of a word or an option, its fallback where it was not given, or else null.</summary>
    public string? Text(string name) =>
        given.TryGetValue(name, out var values) && values is [var value, ..]
            ? value
            : fallbacks.GetValueOrDefault(name);

    /// <summary>The value of a number, which was declared with a fallback or is required.</summary>
    public int Number(string name) => Number<int>(name);

    /// <summary>As <see cref="Number(string)"/>, for a number that was declared to fit <typeparamref name="T"/>.</summary>
    public T Number<T>(string name)
        where T : IBinaryInteger<T> =>
        T.Parse(
            Text(name) ?? throw new InvalidOperationException($"{name} has no fallback."),
            NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture
        );

    /// <summary>All the values of a word or option that takes many, in their order.</summary>
    public IReadOnlyList<string> All(string name) => given.GetValueOrDefault(name) ?? [];
}
