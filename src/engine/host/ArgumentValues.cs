using System.Globalization;
using System.Numerics;

namespace Pellum.Engine;

/// <summary>The values of a command line that <see cref="ArgumentReader.Read"/> has found sound, by their names.</summary>
/// <param name="kindOf">What each word or option was declared to take, by its name.</param>
public sealed class ArgumentValues(
    IReadOnlyDictionary<string, List<string>> given,
    IReadOnlyDictionary<string, string> fallbacks,
    Func<string, ArgumentKind?> kindOf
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
    /// <exception cref="InvalidOperationException">
    /// The number was declared to take some that <typeparamref name="T"/> cannot hold. That is told whatever the value,
    /// the fallback too, so that any run of the program shows it, not only a run given a number out of the type's reach.
    /// </exception>
    public T Number<T>(string name)
        where T : IBinaryInteger<T>, IMinMaxValue<T>
    {
        if (kindOf(name) is { } kind && (Takes(kind, T.MaxValue, 1) || Takes(kind, T.MinValue, -1)))
            throw new InvalidOperationException($"{name} may be a number that {typeof(T).Name} cannot hold.");
        return T.Parse(
            Text(name) ?? throw new InvalidOperationException($"{name} has no fallback."),
            NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture
        );
    }

    /// <summary>Whether the kind takes the number one step beyond the end of a type's numbers.</summary>
    private static bool Takes<T>(ArgumentKind kind, T end, int step)
        where T : IBinaryInteger<T> =>
        kind.Fault((BigInteger.CreateChecked(end) + step).ToString(CultureInfo.InvariantCulture)) is null;

    /// <summary>All the values of a word or option that takes many, in their order.</summary>
    public IReadOnlyList<string> All(string name) => given.GetValueOrDefault(name) ?? [];
}
