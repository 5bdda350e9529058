namespace Orvel.Halvic.Modules;

/// <summary>The log that every other module writes to.</summary>
public sealed class Logger(LoggerLevel level) : NativeModule<LoggerApi>(level);

[HalvicApi]
public unsafe struct LoggerApi
{
    public delegate* unmanaged<ModuleState, Utf8Text, int, LoggerLevel, Utf8Text, Utf8Text, void> log;
    public delegate* unmanaged<ModuleState, Utf8Text, int, LoggerLevel, Utf8Text, Utf8Text, void> logf;
    public delegate* unmanaged<ModuleState, LoggerLevel> get_log_level;
}

/// <summary>The least severe message that the SDK logs.</summary>
public enum LoggerLevel
{
    HALVIC_LOGGER_TRACE = 0,
    HALVIC_LOGGER_DEBUG = 1,
    HALVIC_LOGGER_INFO = 2,
    HALVIC_LOGGER_WARNING = 3,
    HALVIC_LOGGER_ERROR = 4,
}
