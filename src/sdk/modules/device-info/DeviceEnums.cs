namespace Orvel.Halvic;

/// <summary>The family of an operating system.</summary>
public enum DeviceOs
{
    HALVIC_DEVICE_OS_EMSCRIPTEN = 1,
    HALVIC_DEVICE_OS_IOS = 2,
    HALVIC_DEVICE_OS_ANDROID = 3,
    HALVIC_DEVICE_OS_WINDOWS = 4,
    HALVIC_DEVICE_OS_OSX = 5,
    HALVIC_DEVICE_OS_LINUX = 6,
    HALVIC_DEVICE_OS_UNKNOWN = 8,
    HALVIC_DEVICE_OS_UWP = 10,
}

/// <summary>The kind of machine.</summary>
public enum DeviceType
{
    HALVIC_DEVICE_TYPE_PHONE = 0,
    HALVIC_DEVICE_TYPE_TABLET = 1,
    HALVIC_DEVICE_TYPE_CONSOLE = 2,
    HALVIC_DEVICE_TYPE_DESKTOP = 3,
    HALVIC_DEVICE_TYPE_OTHER = 4,
}

/// <summary>The store variant of a platform.</summary>
public enum DeviceSubplatform
{
    HALVIC_DEVICE_INFO_SUBPLATFORM_STANDARD = 0,
    HALVIC_DEVICE_INFO_SUBPLATFORM_AMAZON = 1,
}
