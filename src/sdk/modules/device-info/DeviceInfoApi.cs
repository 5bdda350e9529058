/*
 * Describes the device library's entries and the records it fills. A create entry returns an
 * address that goes to the free entry of the same name, as DeviceInfo does for the OS and the
 * specific info. Those two records are then read by DeviceOsInfo.Read and DeviceSpecificInfo.Read,
 * so a field added here needs a counterpart there.
 */
namespace Orvel.Halvic.Modules;

[HalvicApi(Android = true)]
public unsafe struct DeviceInfoApi
{
    public delegate* unmanaged<ModuleState, nint> create_device_os_info;
    public delegate* unmanaged<ModuleState, nint> create_device_specific_info;
    public delegate* unmanaged<ModuleState, nint> create_device_network_info;
    public delegate* unmanaged<ModuleState, nint> create_device_sim_info;
    public delegate* unmanaged<ModuleState, nint, void> free_device_os_info;
    public delegate* unmanaged<ModuleState, nint, void> free_device_specific_info;
    public delegate* unmanaged<ModuleState, nint, void> free_device_network_info;
    public delegate* unmanaged<ModuleState, nint, void> free_device_sim_info;
    public delegate* unmanaged<ModuleState, ulong> get_consumed_memory;
    public delegate* unmanaged<ModuleState, float> get_cpu_usage;
    /// <summary>
    /// The byte count comes back through the ulong pointer, since the return value is taken up by a
    /// boolean.
    /// </summary>
    public delegate* unmanaged<ModuleState, Utf8Text, ulong*, BlittableBoolean> get_bytes_available;
    public delegate* unmanaged<ModuleState, BlittableBoolean> get_network_info_has_internet_access;
    public delegate* unmanaged<ModuleState, BlittableBoolean> can_detect_headset;
    public delegate* unmanaged<ModuleState, BlittableBoolean> detect_headset;
}

/// <summary>
/// Three enums of four bytes each come first, so the first text starts at byte 12 at the earliest,
/// later if its alignment demands it.
/// </summary>
public struct Marshaling_C_API_DeviceOsInfo
{
    public DeviceType deviceType;
    public DeviceOs osType;
    public DeviceSubplatform subplatform;
    public Utf8Text osName;
    public Utf8Text osVersion;
    public Utf8Text osVersionMajor;
    public Utf8Text osVersionMinor;
    public Utf8Text osVersionPatch;
}

public struct Marshaling_C_API_DeviceSpecificInfo
{
    public Utf8Text manufacturer;
    public Utf8Text id;
    public Utf8Text modelName;
    public Utf8Text modelVersion;
    /// <summary>
    /// Embedded by value in the middle of the record, so a change to the locale struct moves
    /// screenWidth and all that follows.
    /// </summary>
    public Marshaling_C_API_DeviceLocaleInfo localeInfo;
    public uint screenWidth;
    public uint screenHeight;
    public Utf8Text timeZone;
    public Utf8Text timeZoneName;
    public Utf8Text timeZoneOffset;
    public uint screenDpiX;
    public uint screenDpiY;
    public ulong ramMemory;
    public Utf8Text cpuInfo;
}

public struct Marshaling_C_API_DeviceLocaleInfo
{
    public Utf8Text countryIso3166;
    public Utf8Text languageIso639;
    public Utf8Text orvelLocale;
    public Utf8Text scriptIso15924;
}
