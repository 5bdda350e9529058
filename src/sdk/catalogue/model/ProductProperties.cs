namespace Orvel.Halvic.Vendrel;

/// <summary>The named texts of a product. It keeps the very map that it is given.</summary>
public sealed class ProductProperties(IReadOnlyDictionary<string, string?> properties)
{
    public static readonly ProductProperties EMPTY = new(new Dictionary<string, string?>());

    public IEnumerable<string> Keys => properties.Keys;

    /// <summary>Null for a key that the product does not have.</summary>
    public string? this[string key] => properties.GetValueOrDefault(key);
}
