/*
 * Sets up the native age gate and describes its entry points and settings. The class itself adds
 * no methods: it passes its dependencies to the base class, with the config given by address, or
 * as null when there is none. Through the table, a listener can be subscribed, a date of birth
 * handed in and the current status read. Outcomes reach a listener as a status together with a
 * result.
 */
namespace Orvel.Halvic.Modules;

using unsafe OnAgeGate = delegate* unmanaged<
    long,
    PrivacyAgeComplianceAgeGateStatus,
    PrivacyAgeComplianceAgeGateResult,
    UserData,
    void>;

/// <summary>The age gate.</summary>
public sealed class PrivacyAgeCompliance(
    Logger? logger,
    Assert? assert,
    CuidProvider? cuidProvider,
    SessionKeyProvider? sessionKeyProvider,
    JsonRpc? jsonRpc,
    Timer? timer,
    RootDirProvider? rootDirProvider,
    Tracking? tracking,
    FileSystem? fileSystem,
    UrlProvider? urlProvider,
    PrivacyAgeComplianceConfig? config
)
    : NativeModule<PrivacyAgeComplianceApi>(
        logger,
        assert,
        cuidProvider,
        sessionKeyProvider,
        jsonRpc,
        timer,
        rootDirProvider,
        tracking,
        fileSystem,
        urlProvider,
        config?.ByAddress()
    );

/// <summary>
/// Entries are found by position, so the declaration order is part of the contract with the native
/// side.
/// </summary>
[HalvicApi]
public unsafe struct PrivacyAgeComplianceApi
{
    public delegate* unmanaged<ModuleState, void> start_age_compliance_check;
    /// <summary>
    /// Takes the callback together with its user data and returns an unsigned handle, the type that
    /// unsubscribe_to_age_request accepts. The request ids in JsonRpcApi are signed, so the two
    /// kinds are not interchangeable.
    /// </summary>
    public delegate* unmanaged<ModuleState, OnAgeGate, UserData, ulong> subscribe_to_age_request;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe_to_age_request;
    /// <summary>
    /// Returns nothing, so whether the date was accepted has to be learned from the callback's
    /// result.
    /// </summary>
    public delegate* unmanaged<ModuleState, Utf8Text, void> set_date_of_birth;
    public delegate* unmanaged<ModuleState, PrivacyAgeComplianceAgeGateStatus> get_age_gate_status;
    /// <summary>
    /// Unlike get_age_gate_status, this needs a long argument besides the module state.
    /// </summary>
    public delegate* unmanaged<ModuleState, long, PrivacyAgeComplianceAgeGateStatus> get_age_gate_status_from_storage;
}

/// <summary>When the age gate checks, and how it retries.</summary>
public sealed record PrivacyAgeComplianceConfig(
    PrivacyAgeComplianceAgeComplianceCheckBehaviour ComplianceCheckBehaviour,
    long DeliveryRetryIntervalMilliseconds,
    int DeliveryRetryCount,
    nint BackendAppOrvelAccountApi,
    nint BackendAgeComplianceApi
) : MarshalledRecord<Marshaling_C_API_PrivacyAgeComplianceConfig>
{
    public override int GetHashCode() => RecordHash.Of(this);

    /// <summary>
    /// Copies the two backend addresses as they are, not what they point to, so whoever supplies
    /// them must keep their targets valid while native code uses them.
    /// </summary>
    protected override Marshaling_C_API_PrivacyAgeComplianceConfig CreateNativeBase(
        MultiLevelStructAllocator allocator
    ) =>
        new()
        {
            complianceCheckBehaviour = ComplianceCheckBehaviour,
            deliveryRetryIntervalMilliseconds = DeliveryRetryIntervalMilliseconds,
            deliveryRetryCount = DeliveryRetryCount,
            backendAppOrvelAccountApi = BackendAppOrvelAccountApi,
            backendAgeComplianceApi = BackendAgeComplianceApi,
        };
}

/// <summary>
/// Padding follows both 4-byte fields that precede an 8-byte one: in a 64-bit process the offsets
/// are 0, 8, 16, 24 and 32, and the size is 40.
/// </summary>
public struct Marshaling_C_API_PrivacyAgeComplianceConfig
{
    public PrivacyAgeComplianceAgeComplianceCheckBehaviour complianceCheckBehaviour;
    public long deliveryRetryIntervalMilliseconds;
    public int deliveryRetryCount;
    public nint backendAppOrvelAccountApi;
    public nint backendAgeComplianceApi;
}

/// <summary>Whether the age check waits to be started.</summary>
public enum PrivacyAgeComplianceAgeComplianceCheckBehaviour
{
    /// <summary>
    /// The default value of the enum, so a config that leaves it unset does not get the automatic
    /// check.
    /// </summary>
    HALVIC_PRIVACY_AGE_COMPLIANCE_AGE_COMPLIANCE_CHECK_BEHAVIOUR_MANUAL = 0,
    HALVIC_PRIVACY_AGE_COMPLIANCE_AGE_COMPLIANCE_CHECK_BEHAVIOUR_AUTOMATIC = 1,
}

/// <summary>What the player's age allows.</summary>
public enum PrivacyAgeComplianceAgeGateStatus
{
    /// <summary>
    /// Zero means that no status is known, so a default value does not read as permission.
    /// </summary>
    HALVIC_PRIVACY_AGE_COMPLIANCE_AGE_GATE_STATUS_UNKNOWN = 0,
    HALVIC_PRIVACY_AGE_COMPLIANCE_AGE_GATE_STATUS_UNRESTRICTED = 1,
    HALVIC_PRIVACY_AGE_COMPLIANCE_AGE_GATE_STATUS_RESTRICTED = 2,
    HALVIC_PRIVACY_AGE_COMPLIANCE_AGE_GATE_STATUS_BLOCKED = 3,
    HALVIC_PRIVACY_AGE_COMPLIANCE_AGE_GATE_STATUS_AGEREQUESTREQUIRED = 4,
    HALVIC_PRIVACY_AGE_COMPLIANCE_AGE_GATE_STATUS_AGENOTREQUIRED = 5,
}

/// <summary>What became of a date of birth.</summary>
public enum PrivacyAgeComplianceAgeGateResult
{
    /// <summary>
    /// Zero is no verdict on a date: acceptance is 1 and the failures are 2 to 4, so testing for
    /// non-zero does not separate success from failure.
    /// </summary>
    HALVIC_PRIVACY_AGE_COMPLIANCE_AGE_GATE_RESULT_STATUS_UPDATE = 0,
    HALVIC_PRIVACY_AGE_COMPLIANCE_AGE_GATE_RESULT_DATE_ACCEPTED = 1,
    HALVIC_PRIVACY_AGE_COMPLIANCE_AGE_GATE_RESULT_BACKEND_UNREACHABLE = 2,
    HALVIC_PRIVACY_AGE_COMPLIANCE_AGE_GATE_RESULT_DATE_FORMAT_ERROR = 3,
    HALVIC_PRIVACY_AGE_COMPLIANCE_AGE_GATE_RESULT_DATE_REJECTED_ERROR = 4,
}
