namespace Pellum.Shared;

/// <summary>Makes the references that tie the tracked steps of one transaction together: the user and the second.</summary>
public sealed class TransactionReferenceProvider(ITimeProvider clock, IPlayerIdentityService identity)
{
    public string GetTransactionRef() =>
        FormattableString.Invariant($"{identity.GetCoreUserId()}-{clock.GetCurrentTimeInSeconds()}");

    public string GetTransactionRef(string prefix) => $"{prefix}-{GetTransactionRef()}";
}
