/*
 * Builds catalogue loaders over the injected catalogue, pointed at the bundled catalogue and its
 * metadata file, with a retry policy of 10 attempts and 15 seconds between them for remote
 * fetches. Each CreateVendrel call sets up a new builder.
 */
using Orvel.Halvic;
using Orvel.Halvic.Vendrel;

namespace Pellum.Shared;

/// <summary>Makes catalogue loaders.</summary>
public interface IVendrelProvider
{
    IVendrel<PellumItemType> CreateVendrel();
}

/// <summary>Makes loaders for the catalogue that ships with the game.</summary>
public sealed class VendrelProvider(ICatalog catalog) : IVendrelProvider
{
    private const int RemoteAttempts = 10;
    private static readonly TimeSpan TimeBetweenAttempts = TimeSpan.FromSeconds(15);

    public IVendrel<PellumItemType> CreateVendrel() =>
        new VendrelBuilder<PellumItemType>(catalog)
            .WithBundledCatalogAt("bundle_catalog.txt")
            .WithCatalogMetaFileAt("bundle_catalog_meta.json")
            .WithRemoteCatalogFetchRetryPolicy(RemoteAttempts, TimeBetweenAttempts)
            .Build();
}
