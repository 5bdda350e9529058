using Orvel.Halvic.Vendrel;

namespace Pellum.Shared;

/// <summary>Published whenever products can be resolved, or should be resolved again.</summary>
public readonly record struct ProductServiceReadyEvent : IEvent;

/// <summary>The game's side of the product catalogue.</summary>
public interface IProductProvider : IFeatureConfig, IUpdatable
{
    void GetProducts(string productGroup, ResolveProductCallback<PellumItemType> callback);

    CatalogState GetState();
}
