namespace Orvel.Halvic;

/// <summary>The player's account.</summary>
public sealed record IdentityAccountData(long UserId, string? Name)
{
    public override int GetHashCode() => RecordHash.Of(this);
}

/// <summary>Who is connected.</summary>
public sealed record IdentityConnectionData(long CoreUserId)
{
    public override int GetHashCode() => RecordHash.Of(this);
}

/// <summary>How far connecting has come.</summary>
public enum IdentityConnectionState
{
    HALVIC_IDENTITY_DISCONNECTED = 0,
    HALVIC_IDENTITY_CONNECTING = 1,
    HALVIC_IDENTITY_CONNECTED = 2,
}

/// <summary>How the player proved who they are.</summary>
public enum IdentityAuthenticationMethod
{
    HALVIC_IDENTITY_AUTHENTICATION_SIGNUP_TOKEN = 0,
    HALVIC_IDENTITY_AUTHENTICATION_EMAIL_AND_PASSWORD = 1,
    HALVIC_IDENTITY_AUTHENTICATION_FACEBOOK = 2,
    HALVIC_IDENTITY_AUTHENTICATION_SIGNIN_WITH_APPLE = 3,
}

/// <summary>Whether signing in joined two accounts.</summary>
public enum AuthenticationMergeStatus
{
    HALVIC_IDENTITY_MERGED = 0,
    HALVIC_IDENTITY_NOT_MERGED = 1,
    HALVIC_IDENTITY_NO_MERGE_NEEDED = 2,
    HALVIC_IDENTITY_MERGE_UNKNOWN = 3,
    HALVIC_IDENTITY_MERGE_CONFLICT = 4,
}

/// <summary>Which of two conflicting accounts stays.</summary>
public enum MergeConflictResolution
{
    HALVIC_IDENTITY_MERGE_CANCEL = 0,
    HALVIC_IDENTITY_MERGE_SOURCE = 1,
    HALVIC_IDENTITY_MERGE_TARGET = 2,
}
