namespace Orvel.Halvic.Vendrel;

/// <summary>The meta file of a shipped catalogue: of two catalogues, the one with the greater timestamp is newer.</summary>
public sealed record BundleCatalogMetaData(long Timestamp, string? Hash)
{
    public bool IsValid => Timestamp != 0 && Hash is not null;
}
