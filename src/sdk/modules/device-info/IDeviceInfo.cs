namespace Orvel.Halvic;

/// <summary>Describes the machine that the game runs on.</summary>
public interface IDeviceInfo : IHalvicModule
{
    DeviceOsInfo? CreateDeviceOsInfo();

    DeviceSpecificInfo? CreateDeviceSpecificInfo();

    /// <summary>In kilobytes.</summary>
    ulong GetConsumedMemory();
}
