namespace Pellum.Shared;

/// <summary>Checks that the catalogue holds what a placement's code relies on.</summary>
public interface IProductValidator
{
    /// <summary>Appends what is wrong to <paramref name="errors"/>, and returns whether all is well.</summary>
    bool ValidateProducts(IReadOnlyList<ResolvedProduct> products, List<string> errors);
}

/// <summary>What the validators ask of a product list.</summary>
internal static class ProductChecks
{
    /// <summary>Whether the named product is there, and delivers that item and nothing else.</summary>
    public static bool Sells(this IEnumerable<ResolvedProduct> products, string id, PellumItemType item) =>
        products.Any(product => product.Id == id && product.Deliverables is [var only] && only.ItemType == item);

    /// <summary>Notes the error unless the condition holds, which it returns.</summary>
    public static bool Require(this List<string> errors, bool condition, string error)
    {
        if (!condition)
            errors.Add(error);
        return condition;
    }
}
