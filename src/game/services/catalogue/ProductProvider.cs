using Orvel.Halvic.Vendrel;

namespace Pellum.Shared;

/// <summary>Loads the shipped catalogue at start-up, and asks for a newer one after each connection.</summary>
public sealed class ProductProvider : IProductProvider
{
    private readonly IEventService events;
    private readonly IVendrel<PellumItemType> vendrel;
    private CatalogState state;
    private bool hasAnnounced;
    private bool isRemoteFetchDue;

    public ProductProvider(IEventService events, IVendrelProvider vendrelProvider)
    {
        this.events = events;
        vendrel = vendrelProvider.CreateVendrel();
        vendrel.OnCatalogReady += OnCatalogReady;
    }

    public bool IsReady => state is CatalogState.READY_OFFLINE or CatalogState.READY;

    public CatalogState GetState() => state;

    public void GetProducts(string productGroup, ResolveProductCallback<PellumItemType> callback) =>
        vendrel.ResolveProductGroup(productGroup, callback);

    public void Initialize()
    {
        state = vendrel.QueryCatalogState();
        hasAnnounced = false;
        vendrel.LoadBundledCatalog();

        // The loader says nothing of a cache that is already up to date, which it is from the second launch on.
        if (!hasAnnounced)
            OnCatalogReady(state);
        events.Subscribe<IdentityConnectSucceeded>(_ => isRemoteFetchDue = true);
    }

    public void Update()
    {
        if (!isRemoteFetchDue)
            return;

        isRemoteFetchDue = false;
        vendrel.RetrieveRemoteCatalog();
    }

    private void OnCatalogReady(CatalogState catalogState)
    {
        state = Enum.IsDefined(catalogState)
            ? catalogState
            : throw new ArgumentOutOfRangeException(nameof(catalogState));
        if (!IsReady)
            return;

        hasAnnounced = true;
        events.Trigger(new ProductServiceReadyEvent());
    }
}
