/*
 * Asks the product provider for the products of each placement in turn; a placement's count is
 * logged only once its callback runs.
 */
namespace Pellum.Shared;

/// <summary>Lets a developer look into the meta-game's product groups.</summary>
public sealed class ProductCatalogConsoleCommand(IProductProvider products)
{
    [CMDButton(groupPath: "/ProductCatalog")]
    public void LogProducts()
    {
        foreach (var placement in Placement.All)
            products.GetProducts(
                placement.Name,
                (_, resolved, _) => CMD.Instance.Log($"{placement.Name}: {resolved.Count} products")
            );
    }
}
