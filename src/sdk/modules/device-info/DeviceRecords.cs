/*
 * Holds the managed copies of the device records, which DeviceInfo returns to its callers. Each
 * Read method takes a native struct by value and converts its texts with AsString, so the result
 * no longer depends on the native record once it is freed. DeviceSpecificInfo.Read calls
 * DeviceLocaleInfo.Read for the nested locale.
 */
using Orvel.Halvic.Modules;

namespace Orvel.Halvic;

/// <summary>The kind of machine and its operating system.</summary>
public sealed record DeviceOsInfo(
    DeviceType DeviceType,
    DeviceOs OsType,
    DeviceSubplatform Subplatform,
    string? OsName,
    string? OsVersion,
    string? OsVersionMajor,
    string? OsVersionMinor,
    string? OsVersionPatch
)
{
    /// <summary>
    /// Replaces only the hash that the compiler would generate. Equals still compares the members
    /// one by one, so RecordHash.Of has to return the same number for equal records.
    /// </summary>
    public override int GetHashCode() => RecordHash.Of(this);

    /// <summary>
    /// Arguments are matched by position, and five neighbours are strings, so two swapped version
    /// parts would compile without a warning.
    /// </summary>
    internal static DeviceOsInfo Read(Marshaling_C_API_DeviceOsInfo native) =>
        new(
            native.deviceType,
            native.osType,
            native.subplatform,
            native.osName.AsString(),
            native.osVersion.AsString(),
            native.osVersionMajor.AsString(),
            native.osVersionMinor.AsString(),
            native.osVersionPatch.AsString()
        );
}

/// <summary>The machine's model, screen, time zone, memory and locale.</summary>
public sealed record DeviceSpecificInfo(
    string? Manufacturer,
    string? Id,
    string? ModelName,
    string? ModelVersion,
    uint ScreenWidth,
    uint ScreenHeight,
    string? TimeZone,
    string? TimeZoneName,
    string? TimeZoneOffset,
    uint ScreenDpiX,
    uint ScreenDpiY,
    ulong RamMemory,
    string? CpuInfo,
    DeviceLocaleInfo LocaleInfo
)
{
    public override int GetHashCode() => RecordHash.Of(this);

    /// <summary>
    /// The locale goes last here although it sits before the screen size in the native struct. It
    /// is always an object, even when its texts are null.
    /// </summary>
    internal static DeviceSpecificInfo Read(Marshaling_C_API_DeviceSpecificInfo native) =>
        new(
            native.manufacturer.AsString(),
            native.id.AsString(),
            native.modelName.AsString(),
            native.modelVersion.AsString(),
            native.screenWidth,
            native.screenHeight,
            native.timeZone.AsString(),
            native.timeZoneName.AsString(),
            native.timeZoneOffset.AsString(),
            native.screenDpiX,
            native.screenDpiY,
            native.ramMemory,
            native.cpuInfo.AsString(),
            DeviceLocaleInfo.Read(native.localeInfo)
        );
}

/// <summary>The player's country and language.</summary>
public sealed record DeviceLocaleInfo(
    string? CountryIso3166,
    string? LanguageIso639,
    string? OrvelLocale,
    string? ScriptIso15924
)
{
    /// <summary>
    /// The hash matters beyond this record, because a DeviceSpecificInfo holds one and compares it
    /// by value.
    /// </summary>
    public override int GetHashCode() => RecordHash.Of(this);

    internal static DeviceLocaleInfo Read(Marshaling_C_API_DeviceLocaleInfo native) =>
        new(
            native.countryIso3166.AsString(),
            native.languageIso639.AsString(),
            native.orvelLocale.AsString(),
            native.scriptIso15924.AsString()
        );
}
