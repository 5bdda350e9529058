namespace Orvel.Halvic.Modules;

using unsafe OnFailure = delegate* unmanaged<GuildsResultCode, UserData, void>;
using unsafe OnRecord = delegate* unmanaged<nint, UserData, void>;
using unsafe OnSuccess = delegate* unmanaged<UserData, void>;

/// <summary>Joining, founding and running guilds.</summary>
public sealed class Guilds(
    Logger? logger,
    Assert? assert,
    UrlProvider? urlProvider,
    JsonRpc? jsonRpc,
    CuidProvider? cuidProvider,
    FileSystem? fileSystem,
    RootDirProvider? rootDirProvider,
    SessionKeyProvider? sessionKeyProvider,
    GuildsConfig guildsConfig
)
    : NativeModule<GuildsApi>(
        logger,
        assert,
        urlProvider,
        jsonRpc,
        cuidProvider,
        fileSystem,
        rootDirProvider,
        sessionKeyProvider,
        guildsConfig.ByValue()
    ),
        IGuilds;

public interface IGuilds : IHalvicModule;

[HalvicApi]
public unsafe struct GuildsApi
{
    public delegate* unmanaged<ModuleState, Utf8Text, Utf8Text, OnRecord, OnFailure, UserData, ulong> auto_join_guild;
    public delegate* unmanaged<ModuleState, long, OnRecord, OnFailure, UserData, ulong> join_guild;
    public delegate* unmanaged<
        ModuleState,
        Utf8Text,
        Utf8Text,
        nint,
        Marshaling_C_API_GuildsCreationParams,
        OnRecord,
        OnFailure,
        UserData,
        ulong> create_guild;
    public delegate* unmanaged<
        ModuleState,
        long,
        Marshaling_C_API_GuildsCreationParams,
        OnRecord,
        OnFailure,
        UserData,
        ulong> update_guild;
    public delegate* unmanaged<ModuleState, long, OnSuccess, OnFailure, UserData, ulong> leave_guild;
    public delegate* unmanaged<ModuleState, Utf8Text, OnRecord, OnFailure, UserData, ulong> request_my_guild;
    public delegate* unmanaged<ModuleState, Utf8Text, nint> get_my_guild;
    public delegate* unmanaged<ModuleState, nint, void> discard_guild;
    public delegate* unmanaged<ModuleState, OnRecord, OnFailure, UserData, ulong> request_my_guilds;
    public delegate* unmanaged<ModuleState, nint> get_my_guilds;
    public delegate* unmanaged<ModuleState, nint, void> discard_guild_list;
    public delegate* unmanaged<ModuleState, long, OnRecord, OnFailure, UserData, ulong> request_guild;
    public delegate* unmanaged<ModuleState, long, nint> get_guild;
    public delegate* unmanaged<ModuleState, long, long, OnRecord, OnFailure, UserData, ulong> ban_member;
    public delegate* unmanaged<ModuleState, long, long, OnRecord, OnFailure, UserData, ulong> unban_member;
    public delegate* unmanaged<ModuleState, long, long, OnRecord, OnFailure, UserData, ulong> kick_member;
    public delegate* unmanaged<
        ModuleState,
        long,
        long,
        GuildsMemberStatusType,
        OnRecord,
        OnFailure,
        UserData,
        ulong> change_member_status;
    public delegate* unmanaged<ModuleState, long, long, OnRecord, OnFailure, UserData, ulong> transfer_ownership;
    public delegate* unmanaged<ModuleState, OnRecord, OnFailure, UserData, ulong> request_common_guild_settings;
    public delegate* unmanaged<ModuleState, nint> get_common_guild_settings;
    public delegate* unmanaged<ModuleState, nint, void> discard_common_guild_settings;
    public delegate* unmanaged<
        ModuleState,
        long,
        GuildsAbuseType,
        OnRecord,
        OnFailure,
        UserData,
        ulong> report_abusive_content;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe_callback;
}

/// <summary>How many guilds the module remembers.</summary>
public sealed record GuildsConfig(ulong CacheSize) : MarshalledRecord<Marshaling_C_API_GuildsConfig>
{
    public override int GetHashCode() => RecordHash.Of(this);

    protected override Marshaling_C_API_GuildsConfig CreateNativeBase(MultiLevelStructAllocator allocator) =>
        new() { cacheSize = CacheSize };
}

public struct Marshaling_C_API_GuildsConfig
{
    public ulong cacheSize;
}

/// <summary>The settings of a new or changed guild.</summary>
public struct Marshaling_C_API_GuildsCreationParams
{
    public Utf8Text name;
    public Utf8Text description;
    public BlittableBoolean isApplicationRequired;
    public int minMemberLevel;
    public nint properties;
    public int propertiesCount;
}

/// <summary>A member's rank.</summary>
public enum GuildsMemberStatusType
{
    HALVIC_GUILDS_MEMBER_STATUS_MEMBER = 0,
    HALVIC_GUILDS_MEMBER_STATUS_OWNER = 1,
    HALVIC_GUILDS_MEMBER_STATUS_OFFICER = 2,
}

/// <summary>What a guild is reported for.</summary>
public enum GuildsAbuseType
{
    HALVIC_GUILDS_ABUSE_TYPE_ABUSIVE_BEHAVIOUR = 1,
    HALVIC_GUILDS_ABUSE_TYPE_AGGRESSIVE_LANGUAGE = 2,
    HALVIC_GUILDS_ABUSE_TYPE_SUSPICIOUS_SPAM = 3,
}
