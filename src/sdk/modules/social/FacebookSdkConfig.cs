namespace Orvel.Halvic.Modules;

/// <summary>The application's Facebook account, and what a login asks for.</summary>
public sealed record FacebookSdkConfig(string? FacebookAppId, string? RedirectUrl)
    : MarshalledRecord<Marshaling_C_API_FacebookSdkConfig>
{
    public override int GetHashCode() => RecordHash.Of(this);

    public ValueList<FacebookSdkPermission> DefaultPermissions { get; init; } = new([]);

    public static FacebookSdkConfig? Read(nint address) =>
        address.AsStruct<Marshaling_C_API_FacebookSdkConfig>() is { } native
            ? new(native.facebookAppId.AsString(), native.redirectUrl.AsString())
            {
                DefaultPermissions = MemoryTransfer.ReadMember(
                    nameof(native.defaultPermissions),
                    native.defaultPermissions,
                    native.defaultPermissionsCount,
                    (FacebookSdkPermission permission) => permission
                ),
            }
            : null;

    protected override void ReserveArrays(MultiLevelStructAllocator allocator) =>
        allocator.CalculateBufferSectionForArray<FacebookSdkPermission>(DefaultPermissions, DefaultPermissions.Count);

    protected override Marshaling_C_API_FacebookSdkConfig CreateNativeBase(MultiLevelStructAllocator allocator) =>
        new()
        {
            facebookAppId = allocator.StringToPtr(FacebookAppId),
            redirectUrl = allocator.StringToPtr(RedirectUrl),
            defaultPermissions = allocator.WriteArray(DefaultPermissions, permission => permission),
            defaultPermissionsCount = DefaultPermissions.Count,
        };
}
