namespace Orvel.Halvic.Modules;

/// <summary>Unpacks archives for the other modules.</summary>
public sealed class Libzip(Logger? logger, FileSystem? fileSystem) : NativeModule<LibzipApi>(logger, fileSystem);

/// <summary>The function table of <see cref="Libzip"/>.</summary>
[HalvicApi]
public struct LibzipApi
{
    public nint unzip;
}
