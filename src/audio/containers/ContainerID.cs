namespace Luvra.Common;

/// <summary>A reference to a container by its name.</summary>
public sealed record ContainerID(string Id);

/// <summary>For tools that find a container pointing at a child that is not there.</summary>
public sealed class InvalidChildReferenceContainer(string message) : Exception(message);
