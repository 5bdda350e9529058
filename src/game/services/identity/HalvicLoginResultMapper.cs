/*
 * Converts by casting numbers, with two special cases: the unknown sign-in source travels as -1,
 * and a general result that HalvicResult does not declare throws.
 */
using Orvel.Constants;
using Orvel.Halvic;

namespace Pellum.Shared;

/// <summary>The game's copy of the SDK's general result.</summary>
public enum HalvicResult
{
    /// <summary>
    /// Members are numbered from 0 by position and cast straight to the SDK's Result, so inserting
    /// or reordering one shifts the rest; HalvicResultOutOfMemory, for example, crosses as 6.
    /// </summary>
    HalvicResultError,
    HalvicResultOk,
    HalvicResultInvalidParam,
    HalvicResultInvalidState,
    HalvicResultInvalidAbi,
    HalvicResultInvalidDependency,
    HalvicResultOutOfMemory,
    HalvicResultNotSupported,
    HalvicResultBusy,
    HalvicResultAccessDenied,
}

/// <summary>Translates sign-in sources and general results to and from the SDK's numbers.</summary>
public static class HalvicLoginResultMapper
{
    private const int UnknownSource = -1;

    public static int ToHalvic(SignInSource source) => source == SignInSource.UNKNOWN ? UnknownSource : (int)source;

    public static SignInSource ToSigninSource(int source) =>
        source == UnknownSource ? SignInSource.UNKNOWN : (SignInSource)source;

    public static Result ToHalvic(HalvicResult result) => (Result)Known(result);

    public static HalvicResult ToHalvicResult(Result result) => Known((HalvicResult)result);

    private static HalvicResult Known(HalvicResult result) =>
        Enum.IsDefined(result) ? result : throw HalvicEventMapper.NoMapping();
}
