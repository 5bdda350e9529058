/*
 * Turns a SystemInfoField into text taken from the machine, the screen or the DeviceTier property.
 * SystemInfoCondition reads that text and parses the memory sizes and the screen density back into
 * numbers with the invariant culture, so they have to be written with it here.
 */
using System.Globalization;
using Pellum.Engine;

namespace Orvel.ProfileManager.Runtime;

/// <summary>The facts about a machine that a condition can test.</summary>
public enum SystemInfoField
{
    DeviceType,
    DeviceModel,
    GraphicsDeviceType,
    GraphicsDeviceName,
    GraphicsDeviceVersion,
    /// <summary>
    /// In megabytes, like SystemMemorySize, so an authored value of 4096 means 4 GB.
    /// </summary>
    GraphicsMemorySize,
    SystemMemorySize,
    ScreenDpi,
    DeviceTier,
    RuntimePlatform,
}

/// <summary>Gives each fact as text.</summary>
public interface ISystemInfo
{
    string GetFieldValue(SystemInfoField field);
}

/// <summary>This machine, read afresh at each call.</summary>
public sealed class DeviceSystemInfo : ISystemInfo
{
    /// <summary>Empty until a tier has been detected.</summary>
    public string DeviceTier { get; set; } = "";

    /// <summary>
    /// A density of 326.5 must come out with a point: in a culture with decimal commas it would
    /// read "326,5", which the invariant parser takes for 3265. A field added to the enum needs an
    /// arm here, or asking for it throws.
    /// </summary>
    public string GetFieldValue(SystemInfoField field) =>
        field switch
        {
            SystemInfoField.DeviceType => Machine.Current.DeviceType,
            SystemInfoField.DeviceModel => Machine.Current.Model,
            SystemInfoField.GraphicsDeviceType => Machine.Current.GraphicsApi,
            SystemInfoField.GraphicsDeviceName => Machine.Current.GraphicsName,
            SystemInfoField.GraphicsDeviceVersion => Machine.Current.GraphicsVersion,
            SystemInfoField.GraphicsMemorySize => Machine.Current.GraphicsMegabytes.ToString(
                CultureInfo.InvariantCulture
            ),
            SystemInfoField.SystemMemorySize => Machine.Current.MemoryMegabytes.ToString(CultureInfo.InvariantCulture),
            SystemInfoField.ScreenDpi => Screen.Dpi.ToString(CultureInfo.InvariantCulture),
            SystemInfoField.DeviceTier => DeviceTier,
            SystemInfoField.RuntimePlatform => Machine.Current.Platform,
            _ => throw new ArgumentOutOfRangeException(nameof(field)),
        };
}
