/*
 * Keeps one purchase feature per placement in a dictionary that AddPurchaseFeature fills and the
 * getters read, so a feature must be added before Get asks for it.
 */
namespace Pellum.Shared;

/// <summary>Knows who sells at each placement.</summary>
public interface IPurchaseFeatureProvider
{
    IReadOnlyList<IPurchaseFeature> GetAll();

    IPurchaseFeature Get(PurchasePlacements placement);

    void AddPurchaseFeature(PurchasePlacements placement, IPurchaseFeature feature);
}

/// <inheritdoc cref="IPurchaseFeatureProvider"/>
public sealed class PurchaseFeatureProvider : IPurchaseFeatureProvider
{
    private readonly OrderedDictionary<PurchasePlacements, IPurchaseFeature> features = [];

    /// <summary>
    /// Copies the features in the order their placements were first added, so later additions don't
    /// alter a list already handed out.
    /// </summary>
    public IReadOnlyList<IPurchaseFeature> GetAll() => [.. features.Values];

    public IPurchaseFeature Get(PurchasePlacements placement) => features[placement];

    public void AddPurchaseFeature(PurchasePlacements placement, IPurchaseFeature feature) =>
        features[placement] = feature;
}
