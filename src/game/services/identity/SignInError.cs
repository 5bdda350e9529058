/*
 * Gives each way a sign-in can fail a bit of its own, so one value can combine several, as Busy |
 * Disconnected gives 3. A new entry needs an unused bit.
 */
namespace Pellum.Shared;

/// <summary>What can go wrong with signing in.</summary>
[Flags]
public enum SignInError
{
    Busy = 1 << 0,
    Disconnected = 1 << 1,
    UserForgotten = 1 << 2,
    SessionExpired = 1 << 3,
    ConnectivityError = 1 << 4,
    Cancelled = 1 << 5,
    InternalError = 1 << 6,
    ExternalError = 1 << 7,
    AlreadyUsed = 1 << 8,
    UnlinkedAccount = 1 << 9,
    AlreadyLinked = 1 << 10,
    CredentialAlreadyUsed = 1 << 11,
    InvalidParameters = 1 << 12,
    InvalidCredentials = 1 << 13,
    JsonRpcGenericError = 1 << 14,
    MergeConflict = 1 << 15,
    NoSession = 1 << 16,
    Unknown = 1 << 17,
}
