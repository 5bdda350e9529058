namespace Orvel.Halvic.Modules;

/// <summary>Unpacks archives for the other modules.</summary>
public sealed class Libzip(Logger? logger, FileSystem? fileSystem) : NativeModule<LibzipApi>(logger, fileSystem);

[HalvicApi]
public struct LibzipApi
{
    public nint unzip;
}
