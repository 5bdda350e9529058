namespace Orvel.Halvic.Modules;

/// <summary>The clock of the other modules.</summary>
public sealed class Time(Logger? logger) : NativeModule<TimeApi>(logger);

[HalvicApi]
public struct TimeApi
{
    public nint seconds_since_1970;
    public nint milliseconds_since_1970;
    public nint milliseconds_since_module_start;
}
