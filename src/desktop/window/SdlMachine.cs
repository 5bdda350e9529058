using Pellum.Engine;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Pellum.Desktop;

/// <summary>What SDL and OpenGL know about the computer.</summary>
internal static unsafe class SdlMachine
{
    public static Machine Describe(SdlWindow window) =>
        new()
        {
            MemoryMegabytes = SDL_GetSystemRAM(),
            GraphicsApi = "OpenGLCore",
            GraphicsName = window.Device.Name,
            GraphicsVersion = window.Device.Gl.GetStringS(StringName.Version),
            GraphicsShaderLevel = 33,
            RefreshRate = window.RefreshRate,
            BatteryLevel = ReadBattery,
        };

    private static float? ReadBattery()
    {
        int percent;
        SDL_GetPowerInfo(null, &percent);
        return percent < 0 ? null : percent / 100f;
    }
}
