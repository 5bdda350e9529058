using System.Text.RegularExpressions;

namespace Orvel.Halvic.Yarrok;

/// <summary>The name of one cache, fit to begin its file names.</summary>
public sealed partial class CacheID
{
    private CacheID(string id) => ID = id;

    public string ID { get; }

    /// <summary>Null for a text that is blank, shorter than two characters or has a dot.</summary>
    public static CacheID? Create(string? id) =>
        string.IsNullOrWhiteSpace(id) || !Allowed().IsMatch(id) ? null : new(Blanks().Replace(id.Trim(), "-"));

    [GeneratedRegex(@"^[a-zA-Z0-9\- ][^.]+$")]
    private static partial Regex Allowed();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks();
}
