/*
 * Maps each listed identity result to its sign-in error by name, and throws for everything else.
 * HalvicIdentityService calls it first when a connection fails, so a result without an arm here
 * throws before retries are stopped or the caller's error callback runs. A result newly reported
 * by the SDK therefore needs its own arm.
 */
using Orvel.Halvic;

namespace Pellum.Shared;

/// <summary>Translates the SDK's identity results into the game's.</summary>
public static class HalvicEventMapper
{
    /// <summary>
    /// Matching by name leaves the two enums free to number their members differently, which a cast
    /// would not. HalvicIdentityService combines SignInError members with a bitwise or, so their
    /// values matter there.
    /// </summary>
    public static SignInError ToLoginError(IdentityResult result) =>
        result switch
        {
            IdentityResult.HALVIC_IDENTITY_RESULT_BUSY => SignInError.Busy,
            IdentityResult.HALVIC_IDENTITY_RESULT_DISCONNECTED => SignInError.Disconnected,
            IdentityResult.HALVIC_IDENTITY_RESULT_USER_FORGOTTEN => SignInError.UserForgotten,
            IdentityResult.HALVIC_IDENTITY_RESULT_SESSION_EXPIRED => SignInError.SessionExpired,
            IdentityResult.HALVIC_IDENTITY_RESULT_CONNECTIVITY_ERROR => SignInError.ConnectivityError,
            IdentityResult.HALVIC_IDENTITY_RESULT_CANCELLED => SignInError.Cancelled,
            IdentityResult.HALVIC_IDENTITY_RESULT_INTERNAL_ERROR => SignInError.InternalError,
            IdentityResult.HALVIC_IDENTITY_RESULT_EXTERNAL_ERROR => SignInError.ExternalError,
            IdentityResult.HALVIC_IDENTITY_RESULT_ALREADY_USED => SignInError.AlreadyUsed,
            IdentityResult.HALVIC_IDENTITY_RESULT_UNLINKED_ACCOUNT => SignInError.UnlinkedAccount,
            IdentityResult.HALVIC_IDENTITY_RESULT_ALREADY_LINKED => SignInError.AlreadyLinked,
            IdentityResult.HALVIC_IDENTITY_RESULT_CREDENTIALS_ALREADY_USED => SignInError.CredentialAlreadyUsed,
            IdentityResult.HALVIC_IDENTITY_RESULT_INVALID_PARAMETERS => SignInError.InvalidParameters,
            IdentityResult.HALVIC_IDENTITY_RESULT_INVALID_CREDENTIALS => SignInError.InvalidCredentials,
            IdentityResult.HALVIC_IDENTITY_RESULT_JSONRPC_GENERIC_ERROR => SignInError.JsonRpcGenericError,
            IdentityResult.HALVIC_IDENTITY_RESULT_UNKNOWN => SignInError.Unknown,
            IdentityResult.HALVIC_IDENTITY_RESULT_MERGE_CONFLICT => SignInError.MergeConflict,
            IdentityResult.HALVIC_IDENTITY_RESULT_NO_SESSION => SignInError.NoSession,
            _ => throw NoMapping(),
        };

    /// <summary>
    /// Returns the exception rather than throwing it, so callers can write it as a throw
    /// expression; HalvicLoginResultMapper uses it too.
    /// </summary>
    internal static ArgumentException NoMapping() => new("There is no equivalent mapping for the given value.");
}
