/*
 * Names numbers for the metricId of the performance events, which is a plain int, so a member
 * needs a cast.
 */
namespace Orvel.Constants;

/// <summary>What a performance event measured.</summary>
public enum EnginePerformanceMetricId
{
    FPS = 0,
    MEMORY_RESERVED = 1,
    BATTERY_LEVEL = 2,
    LOADING_TIME = 3,
    PING = 4,
    DEVICE_MODEL = 5,
    DEVICE_CPU = 6,
    DEVICE_MEMORY = 7,
    DEVICE_OS = 8,
    DEVICE_GPU = 9,
    DEVICE_GRAPHICS_VERSION = 10,
    DEVICE_TYPE = 11,
    MEMORY_CONSUMED = 29,
}
