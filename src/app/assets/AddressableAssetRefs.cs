namespace Pellum.App;

/// <summary>The key of the template whose loading proves that downloaded content works.</summary>
public sealed record AddressableAssetRefs(string Sample);

/// <summary>Gives a container asset, named by its key, an id to be asked for by.</summary>
public sealed record AddressableContainerEntry(string Id, string ContainerReference);
