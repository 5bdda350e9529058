using Orvel.Halvic.Modules;

namespace Orvel.Halvic;

/// <summary>Is told when the game starts and when the player comes back to it.</summary>
public interface ILifecycleTracking : IHalvicModule
{
    /// <summary>The module may change the one version record, so the caller gets a new one back.</summary>
    void OnAppStart(
        string? buildString,
        string? referrer,
        string? channelId,
        ref AppClientModuleVersion? appClientModuleVersions,
        uint appClientModuleCount
    );

    void OnAppGotFocus();
}

/// <summary>The version of one component of the game.</summary>
public sealed record AppClientModuleVersion(string? Name, string? Version)
    : MarshalledRecord<Marshaling_C_API_AppClientModuleVersion>
{
    public override int GetHashCode() => RecordHash.Of(this);

    internal static AppClientModuleVersion? Read(nint address) =>
        address.AsStruct<Marshaling_C_API_AppClientModuleVersion>() is { } native
            ? new(native.name.AsString(), native.version.AsString())
            : null;

    protected override Marshaling_C_API_AppClientModuleVersion CreateNativeBase(MultiLevelStructAllocator allocator) =>
        new() { name = allocator.StringToPtr(Name), version = allocator.StringToPtr(Version) };
}
