using Orvel.Halvic;

namespace Pellum.Shared;

/// <summary>Hands out the SDK's identity module.</summary>
public interface IIdentityProvider
{
    IIdentity GetIdentity();
}

/// <inheritdoc cref="IIdentityProvider"/>
public sealed class IdentityProvider(IIdentity identity) : IIdentityProvider
{
    public IIdentity GetIdentity() => identity;
}
