namespace Orvel.Constants;

/// <summary>Where a sign-in came from.</summary>
public enum SignInSource
{
    UNKNOWN = 6,
}
