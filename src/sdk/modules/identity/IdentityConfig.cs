namespace Orvel.Halvic.Modules;

/// <summary>How the identity module retries, and where it keeps the account.</summary>
public sealed record IdentityConfig(bool RetriesEnabled, long RetryInterval, bool CloudStorageEnabled)
    : MarshalledRecord<Marshaling_C_API_IdentityConfig>
{
    public override int GetHashCode() => RecordHash.Of(this);

    protected override Marshaling_C_API_IdentityConfig CreateNativeBase(MultiLevelStructAllocator allocator) =>
        new()
        {
            retriesEnabled = RetriesEnabled,
            retryInterval = RetryInterval,
            cloudStorageEnabled = CloudStorageEnabled,
        };
}

public struct Marshaling_C_API_IdentityConfig
{
    public BlittableBoolean retriesEnabled;
    public long retryInterval;
    public BlittableBoolean cloudStorageEnabled;
}

/// <summary>The identity module's defaults.</summary>
public static class IdentityConstants
{
    public const long HALVIC_IDENTITY_DEFAULT_RETRY_INTERVAL_MILLISECONDS = 200;
}
