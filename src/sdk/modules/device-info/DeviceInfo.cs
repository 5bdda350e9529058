/*
 * Reads facts about the device from the native library, copying each native record into a managed
 * one before giving it back.
 */
namespace Orvel.Halvic.Modules;

/// <inheritdoc cref="IDeviceInfo"/>
public sealed unsafe class DeviceInfo(
    Logger? logger,
    FileSystem? fileSystem,
    AndroidActivityProvider? androidActivityProvider,
    DeviceSubplatform subplatform
) : NativeModule<DeviceInfoApi>(logger, fileSystem, androidActivityProvider, subplatform), IDeviceInfo
{
    public DeviceOsInfo? CreateDeviceOsInfo()
    {
        var address = Api.create_device_os_info(State);
        // Yields null when AsStruct finds no record at the address.
        var info = address.AsStruct<Marshaling_C_API_DeviceOsInfo>() is { } native ? DeviceOsInfo.Read(native) : null;
        Api.free_device_os_info(State, address);
        return info;
    }

    public DeviceSpecificInfo? CreateDeviceSpecificInfo()
    {
        var address = Api.create_device_specific_info(State);
        var info = address.AsStruct<Marshaling_C_API_DeviceSpecificInfo>() is { } native
            ? DeviceSpecificInfo.Read(native)
            : null;
        // Must follow the Read above, which copies the texts out of the native record. The address
        // is handed back even when no record was found.
        Api.free_device_specific_info(State, address);
        return info;
    }

    public ulong GetConsumedMemory() => Api.get_consumed_memory(State);
}
